using Sizzleton.Host.Storage;

namespace Sizzleton.Tests.Guide;

/// <summary>The save of a player past the tutorial's chain, for the tests of what a player meets after it.</summary>
internal static class TutorialSave
{
    public static void Played(IKeyValueStore store) => store.SetInt(GuideHelper.SeqGuideKey, (int)GuideStep.Completed);

    public static void Played(PersistentDataComponent save) => save.SetIntValue(GuideHelper.SeqGuideKey, (int)GuideStep.Completed);
}
