using System.Globalization;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;
using T = Sizzleton.RebuildItemTemplate;

namespace Sizzleton;

/// <summary>One stage's page in the rebuild form: what the stage brings, and whether it is behind, here or ahead.</summary>
public sealed class RebuildItem : Component
{
    /// <summary>The name of a stage still ahead of the next one is greyed.</summary>
    public static readonly Color AheadNameColor = new(182, 183, 182);

    public Sprite ImgIcon { get; private set; } = null!;

    public Label TxtName { get; private set; } = null!;

    public Label TxtValue { get; private set; } = null!;

    public Node TxtOpen { get; private set; } = null!;

    public Node TxtSold { get; private set; } = null!;

    public Label TxtIncomeMultiply { get; private set; } = null!;

    public Label TxtMaxLine { get; private set; } = null!;

    public Label TxtResturantArea { get; private set; } = null!;

    public Label TxtCustomerQuantity { get; private set; } = null!;

    public DRRebuild? RebuildInfo { get; private set; }

    /// <param name="info">The stage of this page.</param>
    /// <param name="areaLevel">The page's place on the ladder, counted from 1.</param>
    /// <param name="currentId">The stage the restaurant is in.</param>
    /// <param name="next">The stage a rebuild may move to; none at the last stage.</param>
    public void Init(DRRebuild info, int areaLevel, int currentId, DRRebuild? next)
    {
        ArgumentNullException.ThrowIfNull(info);
        Bind();
        RebuildInfo = info;
        ImgIcon.Texture = AssetUtility.GetUITextureAssets(info.Icon);
        TxtName.SetTerm(info.Name);
        TxtValue.SetParameterValueInt(info.Level);
        TxtIncomeMultiply.Text = string.Format(CultureInfo.InvariantCulture, "{0}x", info.Multiple);
        TxtMaxLine.Text = info.WorkStation.ToString(CultureInfo.InvariantCulture);
        TxtResturantArea.Text = areaLevel.ToString(CultureInfo.InvariantCulture);
        TxtCustomerQuantity.Text = info.MaxCustomer.ToString(CultureInfo.InvariantCulture);

        var ahead = next is not null && info.Id >= next.Id;
        TxtValue.Node.SetActive(ahead && info.Id == next!.Id);
        TxtName.Color = ahead ? AheadNameColor : Color.Black;
        TxtOpen.SetActive(info.Id == currentId);
        TxtSold.SetActive(info.Id < currentId);
    }

    private void Bind()
    {
        if (ImgIcon is not null)
        {
            return;
        }

        ImgIcon = Require<Sprite>(T.Icon);
        TxtName = Require<Label>(T.Name);
        TxtValue = Require<Label>(T.Value);
        TxtOpen = Node.Find(T.Open) ?? throw new InvalidOperationException($"{nameof(RebuildItem)} has no node at '{T.Open}'.");
        TxtSold = Node.Find(T.Sold) ?? throw new InvalidOperationException($"{nameof(RebuildItem)} has no node at '{T.Sold}'.");
        TxtIncomeMultiply = Require<Label>(T.IncomeMultiply);
        TxtMaxLine = Require<Label>(T.MaxLine);
        TxtResturantArea = Require<Label>(T.ResturantArea);
        TxtCustomerQuantity = Require<Label>(T.CustomerQuantity);
    }

    private TComponent Require<TComponent>(string path)
        where TComponent : class =>
        Node.Find(path)?.GetComponent<TComponent>()
            ?? throw new InvalidOperationException($"{nameof(RebuildItem)} has no {typeof(TComponent).Name} at '{path}'.");
}
