using Microsoft.Extensions.Logging;
using Sizzleton.Host.Rendering;
using T = Sizzleton.CustomerDetailTemplates;

namespace Sizzleton;

/// <summary>
/// What the two visitor cards share: they open with an album cell's data and picture, show the name, and show the
/// picture, or its silhouette while the visitor has not come.
/// </summary>
public abstract class CustomerDetailBase : TouchableForm
{
    public Label NameText { get; private set; } = null!;

    public Sprite ImgIcon { get; private set; } = null!;

    public Sprite ImgShader { get; private set; } = null!;

    public PanelCustomerData? Data { get; private set; }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        NameText = Require<Label>(T.NameText);
        ImgIcon = Require<Sprite>(T.ImgIcon);
        ImgShader = Require<Sprite>(T.ImgShader);
        BindCloseButton();
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        if (userData is not Pair<PanelCustomerData, string> opened)
        {
            GameEntry.Logger.CreateLogger(GetType().Name).LogWarning("{0} was opened with '{1}' instead of an album cell; it closes.", GetType().Name, userData ?? "nothing");
            Data = null;
            AnimationClose();
            return;
        }

        Data = opened.First;
        ImgShader.Node.SetActive(!Data.Shown);
        ImgIcon.Node.SetActive(Data.Shown);
        ImgIcon.Texture = Data.Picture;
        ImgShader.Texture = Data.Silhouette;
        NameText.SetTerm(Data.Name);
        AnimateOpen(null);
        Show(Data);
    }

    protected abstract void Show(PanelCustomerData data);
}
