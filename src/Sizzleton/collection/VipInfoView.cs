/*
 * Fills the nodes that VipInfoBlock builds, for both VipDetail and VIPInviteForm, from a single
 * VipHeartProgress reading, so level, bar, skill, stay and multiple agree with each other.
 */
using System.Globalization;
using Sizzleton.Host.Rendering;
using Sizzleton.Host.Scene;

namespace Sizzleton;

/// <summary>Fills the VIP block of the invitation and the VIP card: heart level, progress, skill, stay and multiple at that level.</summary>
internal static class VipInfoView
{
    public static void Show(Node root, DRVip vip)
    {
        var progress = VipHeartProgress.Of(vip);
        Get<Label>(root, VipInfoBlock.HeartText).Text = progress.Level.ToString(CultureInfo.InvariantCulture);
        var text = Get<Label>(root, VipInfoBlock.ProgressText);
        if (progress.Text is { } shown)
        {
            // The label may still hold the term "Vip_Heart_Max" from a VIP shown earlier, so the
            // term is cleared before a count such as "2/3" is written.
            text.Term = null;
            text.Text = shown;
        }
        else
        {
            text.SetTerm("Vip_Heart_Max");
        }

        Get<Image>(root, VipInfoBlock.Progress).FillAmount = progress.Fill;
        vip.FillSkillText(Get<Label>(root, VipInfoBlock.SkillText), progress.Level);
        vip.FillTimeText(Get<Label>(root, VipInfoBlock.TimeText), progress.Level);
        vip.FillMultipleText(Get<Label>(root, VipInfoBlock.MultipleText), progress.Level);
    }

    /// <summary>
    /// Throws when the node or its component is missing, so the paths in VipInfoBlock must keep
    /// matching the names given in its Build.
    /// </summary>
    private static T Get<T>(Node root, string path)
        where T : class =>
        root.Find(path)?.GetComponent<T>() ?? throw new InvalidOperationException($"The VIP block has no {typeof(T).Name} at '{path}'.");
}
