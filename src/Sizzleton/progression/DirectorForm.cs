using Microsoft.Extensions.Logging;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;
using Sizzleton.Host.UI;
using T = Sizzleton.DirectorFormTemplate;

namespace Sizzleton;

/// <summary>
/// The directors' page: one office per director, made once and set up again on every opening, shown together
/// once every office has its pictures. A press on an office's price button buys that director's next level.
/// </summary>
public sealed class DirectorForm : IPxLayout
{
    public static readonly string ItemAsset = AssetUtility.GetUIItemAssets("DirectorItem");

    private readonly Dictionary<DirectorType, DirectorItem> items = [];
    private bool loadingItems;

    public Label TxtTitle { get; private set; } = null!;

    public Node ContentView { get; private set; } = null!;

    public IReadOnlyDictionary<DirectorType, DirectorItem> Items => items;

    /// <summary>True from the opening until every office is shown.</summary>
    public bool Loading { get; private set; }

    private static ILogger Logger => GameEntry.Logger.CreateLogger(nameof(DirectorForm));

    /// <summary>The production director's price button, which the tutorial points at.</summary>
    public Button? GetGuideBuyButton() => items.GetValueOrDefault(DirectorType.Production)?.GetBuyButton();

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        TxtTitle = Root.Find(T.Title)?.GetComponent<Label>() ?? throw new InvalidOperationException($"{nameof(DirectorForm)} has no label at '{T.Title}'.");
        ContentView = Root.Find(T.ContentView) ?? throw new InvalidOperationException($"{nameof(DirectorForm)} has no node at '{T.ContentView}'.");
        if (ContentView.GetComponent<ScrollView>() is { } scroll)
        {
            scroll.ContentLength = T.ContentLength(Enum.GetValues<DirectorType>().Length);
        }
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        Loading = true;
        if (items.Count == Enum.GetValues<DirectorType>().Length)
        {
            InitItems();
            return;
        }

        if (loadingItems)
        {
            return;
        }

        loadingItems = true;
        ItemResourceHelper.SharedInstance().LoadTemplate(
            ItemAsset,
            template =>
            {
                loadingItems = false;
                if (template is null || !Available || ContentView.GetComponent<ScrollView>()?.Content is not { } content)
                {
                    return;
                }

                var index = 0;
                foreach (var type in Enum.GetValues<DirectorType>())
                {
                    var office = template.Instantiate();
                    content.AddChild(office);
                    office.LocalPosition = T.OfficePosition(index++);
                    var item = office.GetComponent<DirectorItem>()
                        ?? throw new InvalidOperationException($"The item '{ItemAsset}' has no {nameof(DirectorItem)}.");
                    item.GetBuyButton().Clicked += () => OnBuy(item);
                    items[type] = item;
                }

                InitItems();
            },
            error =>
            {
                loadingItems = false;
                Logger.LogError("The directors' offices could not be made from '{0}': {1}", ItemAsset, error);
            });
    }

    protected override void OnUpdate(float elapsedSeconds, float realElapsedSeconds)
    {
        base.OnUpdate(elapsedSeconds, realElapsedSeconds);
        if (!Loading || items.Count < Enum.GetValues<DirectorType>().Length || !items.Values.All(item => item.ReadyToShow()))
        {
            return;
        }

        foreach (var item in items.Values)
        {
            item.Show();
        }

        Loading = false;
    }

    /// <summary>Two directors share each portrait: the first pair the first, and so on.</summary>
    private void InitItems()
    {
        var storage = GameEntry.Storage;
        foreach (var (type, item) in items)
        {
            var i = (int)type - 1;
            // The opening is what starts the production director's purchase hint; a later refresh of one office does not.
            item.Init(type, storage.GetDirectorLevel(type), (i / 2) + 1, handleGuide: true);
        }
    }

    private static void OnBuy(DirectorItem item)
    {
        if (!item.Shown || !item.Buy())
        {
            return;
        }

        if (item.Type == DirectorType.Production && !GuideHelper.Instance.HasPassCCGuide(CCGuideStep.DirectorBuy))
        {
            GuideHelper.Instance.PassCCGuide(CCGuideStep.DirectorBuy);
        }

        item.RefreshPriceButton();
    }
}
