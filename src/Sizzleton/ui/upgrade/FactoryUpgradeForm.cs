/*
 * Runs the upgrade page from opening to closing. OnInit finds the container; OnOpen subscribes to
 * the upgrade and resource events, then either starts the routine that builds the cards or
 * refreshes those it has. Buying happens inside a card, which fires the upgrade event; the
 * handlers here pass such changes on to the cards' buttons. OnClose takes back the subscriptions
 * and stops the routine.
 */
using Sizzleton.Host.Events;
using Sizzleton.Host.Resources;
using Sizzleton.Host.Runtime;
using Sizzleton.Host.Scene;
using T = Sizzleton.FactoryUpgradeFormTemplate;

namespace Sizzleton;

/// <summary>
/// The factory upgrade page of the HUD: one card each for the workers, the elevator, the waiters and the
/// publicity, built on the first opening and kept while the page lives.
/// </summary>
public sealed class FactoryUpgradeForm : IPxLayout
{
    public const string CardAsset = "Panel_Upgrade";

    /// <summary>
    /// The order is the layout: the index of a type here is the index given to T.CardY and the
    /// card's position in Items.
    /// </summary>
    private static readonly DROperation.OperationType[] Types =
    [
        DROperation.OperationType.Worker,
        DROperation.OperationType.Elevator,
        DROperation.OperationType.Waiter,
        DROperation.OperationType.Publicity,
    ];

    private readonly List<FactoryUpgradeItem> items = [];
    private Node content = null!;
    /// <summary>
    /// True while BuildCards runs, including the wait for the template, when items is still empty
    /// and could not show that a build is under way.
    /// </summary>
    private bool building;

    /// <summary>The cards in the order of the upgrade types; empty until they are built.</summary>
    public IReadOnlyList<FactoryUpgradeItem> Items => items;

    public FactoryUpgradeItem? Item(DROperation.OperationType type) => items.Find(item => item.upgradeInfo.Type == type);

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        content = Root.Find(T.Content) ?? throw new InvalidOperationException($"{nameof(FactoryUpgradeForm)} has no node at '{T.Content}'.");
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        GameEntry.Event.Subscribe(FactoryUpgradeEvent.EventId, OnFactoryUpgrade);
        GameEntry.Event.Subscribe(ResourceChangedEvent.EventId, OnCoinsChanged);
        // A failed load leaves items empty and building false, so the next opening tries again.
        if (items.Count == 0 && !building)
        {
            StartRoutine(BuildCards());
        }
        else
        {
            // The page hears no events while closed, so the coins may have changed since the
            // buttons were last set.
            items.ForEach(item => item.UpdateButtonStatus());
        }
    }

    protected override void OnUpdate(float elapsedSeconds, float realElapsedSeconds)
    {
        base.OnUpdate(elapsedSeconds, realElapsedSeconds);
        // Back leads to the home page instead of closing anything here; outside ProcedureMain the
        // press is consumed without effect.
        if (GameEntry.Input is { } input && input.ConsumeBack())
        {
            (GameEntry.Procedure?.CurrentState as ProcedureMain)?.GameForm?.SelectHomeIndex();
        }
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        GameEntry.Event.Unsubscribe(FactoryUpgradeEvent.EventId, OnFactoryUpgrade);
        GameEntry.Event.Unsubscribe(ResourceChangedEvent.EventId, OnCoinsChanged);
        StopAllRoutines();
        // A stopped routine never reaches its own reset; left true, the flag would keep the next
        // opening from starting a build when there are no cards yet.
        building = false;
        base.OnClose(isShutdown, userData);
    }

    /// <summary>The other cards learn that the coins changed; the one that sold the upgrade has already refreshed.</summary>
    public void OnFactoryUpgrade(object? sender, GameEventArgs e)
    {
        // The buying card passes itself as sender, so it is recognised by reference; with any
        // other sender all cards refresh.
        foreach (var item in items.Where(item => !ReferenceEquals(item, sender)))
        {
            item.UpdateButtonStatus();
        }
    }

    private void OnCoinsChanged(object? sender, GameEventArgs e) => items.ForEach(item => item.UpdateButtonStatus());

    private IEnumerable<Wait?> BuildCards()
    {
        building = true;
        // ToList reads the saved levels here, before the wait, and not later during the loop.
        var infos = Types.Select(type => FactoryUpgradeInfo.For(type, GameEntry.Storage.GetFactoryUpgradeLevel(type, 1))).ToList();
        Template? template = null;
        var failed = false;
        ItemResourceHelper.SharedInstance().LoadTemplate(AssetUtility.GetUIItemAssets(CardAsset), loaded => template = loaded, _ => failed = true);
        // The callbacks only set the locals, and this loop polls them; if the load finished inside
        // the call, it is skipped.
        while (template is null && !failed)
        {
            yield return null;
        }

        if (template is null)
        {
            building = false;
            yield break;
        }

        for (var i = 0; i < infos.Count; i++)
        {
            var node = template.Instantiate();
            node.Name = CardAsset + "_" + infos[i].Type;
            node.LocalPosition = new System.Numerics.Vector2(0f, T.CardY(i));
            content.AddChild(node);
            GameEntry.Localization.LocalizeTree(node);
            // Attach before SetData: SetData writes to labels and sprites that the item looks up
            // in OnAttached.
            var item = node.AddComponent<FactoryUpgradeItem>();
            item.SetData(infos[i]);
            items.Add(item);
            yield return null;
        }

        // Each card hides itself when attached, so the set, built one card per step, appears all
        // at once.
        items.ForEach(item => item.Active(true));
        building = false;
    }
}
