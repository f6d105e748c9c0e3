using Sizzleton.Host.UI;

namespace Sizzleton;

/// <summary>A button on the floor, found through the scene's own accessor for it.</summary>
public sealed class SceneGuideTarget(string describe, Func<GameScene, Button?> find) : GuideTarget
{
    public override string Describe => describe;

    public override GuideLookup Find() => ReadyScene() is { } scene ? GuideLookup.Found(find(scene)?.Node) : GuideLookup.Waiting;
}
