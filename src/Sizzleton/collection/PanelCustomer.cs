using System.Globalization;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;
using Sizzleton.Host.UI;
using T = Sizzleton.PanelCustomerTemplate;

namespace Sizzleton;

/// <summary>
/// One cell of the album's grid. The grid hands it an index; the album answers with the visitor at that place. A
/// visitor not seen yet shows as a silhouette; one seen but not yet looked at carries the not-yet-read mark.
/// </summary>
public sealed class PanelCustomer : Component
{
    private bool bound;

    public Sprite CustomerImage { get; private set; } = null!;

    public Sprite ShaderImage { get; private set; } = null!;

    public Node ImgHeart { get; private set; } = null!;

    public Label HeartText { get; private set; } = null!;

    public Node Tip { get; private set; } = null!;

    public Sprite BgImg { get; private set; } = null!;

    public PanelCustomerData? CustomerData { get; private set; }

    /// <summary>The grid's index the cell shows.</summary>
    public int Index { get; private set; } = -1;

    /// <summary>Asks the album for the visitor at <paramref name="idx"/>.</summary>
    public void ScrollCellIndex(int idx)
    {
        Bind();
        Index = idx;
        var request = GameEntry.Event.Acquire<CustomerDataSourceEvent>();
        request.index = idx;
        GameEntry.Event.Fire(this, request);
    }

    public void SetCustomerData(PanelCustomerData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        Bind();
        Tip.SetActive(false);
        ImgHeart.SetActive(false);
        CustomerData = data;
        CustomerImage.Texture = data.Picture;
        ShaderImage.Texture = data.Silhouette;
        CustomerImage.Node.SetActive(data.Shown);
        ShaderImage.Node.SetActive(!data.Shown);
        if (data.Shown)
        {
            Tip.SetActive(!GameEntry.Storage.GetCustomerReaded(data.Id));
            if (data.Vip is { } vip)
            {
                ImgHeart.SetActive(true);
                HeartText.Text = vip.GetHeartLevel().ToString(CultureInfo.InvariantCulture);
            }
        }

        BgImg.Texture = data.IsVip ? AlbumArt.VipBgSprite : AlbumArt.NormalBgSprite;
    }

    /// <summary>The press: the visitor's card opens, and the visitor counts as read.</summary>
    public void Press()
    {
        if (CustomerData is not { } data)
        {
            return;
        }

        SoundExtension.PlaySound(Constant.Sound.ButtonTap);
        var picture = data.Shown ? data.Picture : data.Silhouette;
        (data.IsVip ? UIFormId.VipDetail : UIFormId.NormalCustomerDetail).Open(new Pair<PanelCustomerData, string>(data, picture));
        GameEntry.Storage.SetCustomerReaded(data.Id);
        Tip.SetActive(false);
    }

    private void Bind()
    {
        if (bound)
        {
            return;
        }

        bound = true;
        CustomerImage = Node.Find(T.CustomerImage)!.GetComponent<Sprite>()!;
        ShaderImage = Node.Find(T.ShaderImage)!.GetComponent<Sprite>()!;
        ImgHeart = Node.Find(T.ImgHeart)!;
        HeartText = Node.Find(T.HeartText)!.GetComponent<Label>()!;
        Tip = Node.Find(T.Tip)!;
        BgImg = Node.Find(T.BgImg)!.GetComponent<Sprite>()!;
        Node.Find(T.BgImg)!.GetComponent<Button>()!.Clicked += Press;
    }
}
