using Microsoft.Extensions.Logging;
using Sizzleton.Host.Events;
using Sizzleton.Host.Rendering;

namespace Sizzleton;

/// <summary>
/// A person who works for the factory: a progress bar over the head while busy, and a body, arms and legs dressed
/// in the skin of the factory upgrade of its trade.
/// </summary>
public abstract class OperationPerson : Person
{
    public const string ProgressPath = "LoadingProgress";
    public const string ProgressFillPath = "LoadingProgress/Background/Fill";
    protected static readonly string[] ArmPaths = [PersonFigure.ArmBackPath, PersonFigure.ArmFrontPath];
    protected static readonly string[] LegPaths = [PersonFigure.LegBackPath, PersonFigure.LegFrontPath];

    private const int SkinPartCount = 3;

    private Image? progressFill;

    /// <summary>The factory upgrade the figure is dressed for; null when the table has none.</summary>
    public DROperation? Operation { get; private set; }

    public bool ProgressShown => Root.Find(ProgressPath)?.ActiveSelf ?? false;

    /// <summary>The trade whose factory upgrades dress this figure.</summary>
    public abstract DROperation.OperationType OperationType { get; }

    public abstract DROperation? GetDefaultOperation();

    public virtual void ActiveProgress(bool active)
    {
        Root.Find(ProgressPath)?.SetActive(active);
        if (active)
        {
            UpdateProgress(0f);
        }
    }

    public virtual void UpdateProgress(float value)
    {
        if (progressFill is not null)
        {
            progressFill.FillAmount = Math.Clamp(value, 0f, 1f);
        }
    }

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        progressFill = Root.Find(ProgressFillPath)?.GetComponent<Image>();
        GameEntry.Event.Subscribe(FactoryUpgradeEvent.EventId, OnFactoryUpgrade);
        Operation = GetDefaultOperation();
        ApplyOperation(Operation);
    }

    protected override void OnHide(bool isShutdown, object? userData)
    {
        GameEntry.Event.Unsubscribe(FactoryUpgradeEvent.EventId, OnFactoryUpgrade);
        StopAllRoutines();
        ActiveProgress(false);
        base.OnHide(isShutdown, userData);
    }

    /// <summary>Dresses the figure in the upgrade's skin: body, both arms and both legs, in that order in the row.</summary>
    protected virtual void ApplyOperation(DROperation? operation)
    {
        if (operation is null || string.IsNullOrEmpty(operation.Skin))
        {
            return;
        }

        var names = operation.Skin.Split(',');
        if (names.Length != SkinPartCount)
        {
            Logger.LogWarning("Factory upgrade {0}: skin '{1}' does not name a body, an arm and a leg.", operation.Id, operation.Skin);
            return;
        }

        SetPart(PersonFigure.BodyPath, names[0]);
        foreach (var arm in ArmPaths)
        {
            SetPart(arm, names[1]);
        }

        foreach (var leg in LegPaths)
        {
            SetPart(leg, names[2]);
        }
    }

    protected void SetPartTexture(string path, string texture)
    {
        if (FindPart(path)?.GetComponent<Sprite>() is { } sprite)
        {
            sprite.Texture = texture;
        }
    }

    private void SetPart(string path, string skin) => SetPartTexture(path, AssetUtility.GetRoleAsset(skin.Trim()));

    private void OnFactoryUpgrade(object? sender, GameEventArgs e)
    {
        if (e is not FactoryUpgradeEvent upgrade || upgrade.Type != OperationType)
        {
            return;
        }

        Operation = DROperation.GetOperation(upgrade.Type, upgrade.Level);
        ApplyOperation(Operation);
    }
}
