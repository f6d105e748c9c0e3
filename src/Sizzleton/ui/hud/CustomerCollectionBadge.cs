using Sizzleton.Host.Scene;
using Sizzleton.Host.UI;
using T = Sizzleton.GameFormTemplate;

namespace Sizzleton;

/// <summary>The customer collection button under the status bar, with its badge while a customer seen is unread.</summary>
internal sealed class CustomerCollectionBadge
{
    public CustomerCollectionBadge(Node form)
    {
        Group = HudNodes.Find(form, T.CustomerCollectionGroup);
        Button = HudNodes.Get<Button>(form, T.CustomerCollectionButton);
        Tips = HudNodes.Find(form, T.CustomerTips);
        Button.Clicked += OnClicked;
    }

    public Node Group { get; }

    public Button Button { get; }

    /// <summary>The badge on the button while a customer seen has not been looked at.</summary>
    public Node Tips { get; }

    public void Refresh()
    {
        Tips.SetActive(!GameEntry.Storage.AllShownCustomersRead());
    }

    private void OnClicked()
    {
        SoundExtension.PlaySound(Constant.Sound.ButtonTap);
        UIFormId.CustomerCollection.OpenIfBuilt();
        GuideOnce.PassCCGuide(CCGuideStep.UserCollection);
    }
}
