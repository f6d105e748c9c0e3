using Sizzleton.Host.Scene;

namespace Sizzleton;

/// <summary>
/// The figure a manager stands on the floor as, at a line's or the elevator's seat: one suited look for every manager
/// until the manager screens give each its own face.
/// </summary>
public static class GameSceneManagerTemplate
{
    private static readonly PersonFigure.Look Suit = new(
        Role("Manager_Head_M_01"),
        Role("Manager_Body_1MA"),
        Role("Manager_Arm_1MA"),
        Role("Manager_Leg_1MA"));

    public static string AssetPath => AssetUtility.GetEntityAsset("GameScene/Floor/Manager");

    public static Node Build()
    {
        var root = new Node("Manager") { SortingOrder = 30 };
        PersonFigure.Build(root, Suit);
        return root;
    }

    private static string Role(string name) => AssetUtility.GetRoleAsset(name);
}
