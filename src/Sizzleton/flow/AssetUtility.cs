/*
 * Builds asset paths by plain string concatenation: a folder constant, the caller's name, then a
 * fixed extension. Nothing here checks that the name is valid or that the asset exists, so a null
 * or empty name still yields a path, ending in just the extension. Apart from GetDictionaryAsset,
 * which reads the current language from GameEntry on each call, the results depend only on the
 * argument.
 */
namespace Sizzleton;

/// <summary>
/// Where every asset of the game lives, relative to the content root. Loaders never build a path by hand, so a
/// folder can move in one place.
/// </summary>
public static class AssetUtility
{
    /// <summary>Scenes are templates too; their own extension keeps them apart from the object templates.</summary>
    public const string SceneExtension = ".scene";

    /// <summary>Extension under which object templates (forms, items, entities, effects) are registered.</summary>
    public const string TemplateExtension = ".template";

    /// <summary>
    /// Folder constants end in a slash because names are appended directly; without it "Configs"
    /// and "Level" would fuse into "ConfigsLevel.txt". Changing this value moves every folder
    /// derived from it.
    /// </summary>
    public const string RootDir = "Assets/Game/";
    public const string ResourceDir = "Assets/Resources/";
    /// <summary>
    /// Must stay a compile-time constant, since GameRoot builds its own const paths to the JSON
    /// files from it.
    /// </summary>
    public const string ConfigDir = RootDir + "Configs/";
    public const string DataTableDir = RootDir + "DataTables/";
    public const string LocalizationDir = RootDir + "Localization/";
    public const string ScenesDir = RootDir + "Scenes/";
    public const string MusicDir = RootDir + "Musics/";
    public const string SoundsDir = RootDir + "Sounds/";
    public const string EntitiesDir = RootDir + "Entities/";
    public const string TextureDir = RootDir + "Textures/";
    public const string UIFormsDir = RootDir + "UI/UIForms/";
    public const string UISoundsDir = RootDir + "UI/UISounds/";
    public const string MaterialDir = RootDir + "Materials/";
    public const string ConveyorDir = TextureDir + "Conveyor/";
    public const string ConveyorMaterialDir = MaterialDir + "Conveyor/";

    private const string UIItemsDir = RootDir + "UI/UIItems/";

    /// <summary>
    /// Pass the name without an extension: "Level" gives "Assets/Game/Configs/Level.txt".
    /// </summary>
    public static string GetConfigAsset(string name) => ConfigDir + name + ".txt";

    public static string GetDataTableAsset(string name) => DataTableDir + name + ".txt";

    /// <summary>A dictionary of the current language.</summary>
    public static string GetDictionaryAsset(string name) =>
        LocalizationDir + GameEntry.Localization.Language + "/Dictionaries/" + name + ".xml";

    /// <summary>
    /// Fonts are shared by all languages, and the upper-case extension matters on a case-sensitive
    /// file system.
    /// </summary>
    public static string GetFontAsset(string name) => LocalizationDir + "Fonts/" + name + ".TTF";

    public static string GetSceneAsset(string name) => ScenesDir + name + SceneExtension;

    public static string GetMusicAsset(string name) => MusicDir + name + ".wav";

    public static string GetSoundAsset(string name) => SoundsDir + name + ".wav";

    /// <summary>
    /// The name may carry a subfolder: "Effect/Smoke" gives the same path as
    /// GetEffectAssets("Smoke").
    /// </summary>
    public static string GetEntityAsset(string name) => EntitiesDir + name + TemplateExtension;

    public static string GetGameSceneTemplate(string name) => EntitiesDir + "GameScene/" + name + TemplateExtension;

    public static string GetUIBurgerAssets(string name) => EntitiesDir + "UIBurger/" + name + TemplateExtension;

    public static string GetEffectAssets(string name) => EntitiesDir + "Effect/" + name + TemplateExtension;

    public static string GetUIFormAsset(string name) => UIFormsDir + name + TemplateExtension;

    public static string GetUIItemAssets(string name) => UIItemsDir + name + TemplateExtension;

    public static string GetUISoundAsset(string name) => UISoundsDir + name + ".wav";

    public static string GetTextureAsset(string name) => TextureDir + name + ".png";

    public static string GetBurgerItemAsset(string name) => TextureDir + "Item/Burger/" + name + ".png";

    public static string GetPackageAsset(string name) => TextureDir + "Item/Package/" + name + ".png";

    public static string GetFlagAsset(string name) => TextureDir + "Item/Flag/" + name + ".png";

    /// <summary>
    /// Reads a different folder from GetBurgerItemAsset, so one name leads to two separate
    /// pictures.
    /// </summary>
    public static string GetBurgerAsset(string name) => TextureDir + "Item/BugerShow/" + name + ".png";

    public static string GetCustomerAssets(string name) => TextureDir + "Customers/" + name + ".png";

    public static string GetSceneTextureAssets(string name) => TextureDir + "Scene/" + name + ".png";

    /// <summary>
    /// The segment is "Ui/" here but "UI/" in the form, item and sound folders; the two differ
    /// where case counts.
    /// </summary>
    public static string GetUITextureAssets(string name) => TextureDir + "Ui/" + name + ".png";

    public static string GetConveyorAsset(string name) => ConveyorDir + name + ".png";

    public static string GetRoleAsset(string name) => TextureDir + "Role/" + name + ".png";

    public static string GetDirectorAsset(string name) => TextureDir + "Director/" + name + ".png";

    public static string GetConveyorMaterialAsset(string name) => ConveyorMaterialDir + name + ".mat";

    /// <summary>
    /// ResourceDir does not derive from RootDir, so these templates stay put when RootDir changes.
    /// </summary>
    public static string GetResourceAsset(string name) => ResourceDir + name + TemplateExtension;
}
