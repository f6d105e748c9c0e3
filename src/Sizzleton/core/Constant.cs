namespace Sizzleton;

/// <summary>Ids, keys and measures that several parts of the game must agree on.</summary>
public static class Constant
{
    /// <summary>Names of values kept on the flow-state owner, and the scene names.</summary>
    public static class ProcedureData
    {
        public const string NextSceneId = "NextSceneId";
        public const string CurrentSceneName = "CurrentSceneName";
        public const string MenuSceneName = "Menu";
        public const string MainSceneName = "Main";
        public const string SplashSceneName = "Splash";
        public const string LastGameEndState = "LastGameEndState";
        public const string PreviousBackgroundMusicId = "PreviousBackgroundMusicId";
    }

    /// <summary>Keys of the settings store.</summary>
    public static class Setting
    {
        public const string Language = "Setting.Language";
        public const string QualityLevel = "Setting.QualityLevel";

        /// <summary>Takes a sound group name such as "Music" or "Sound".</summary>
        public const string SoundGroupMuted = "Setting.{0}Muted";

        /// <summary>Takes a sound group name such as "Music" or "Sound".</summary>
        public const string SoundGroupVolume = "Setting.{0}Volume";

        public const string MusicMuted = "Setting.MusicMuted";
        public const string MusicVolume = "Setting.MusicVolume";
        public const string SoundMuted = "Setting.SoundMuted";
        public const string SoundVolume = "Setting.SoundVolume";
        public const string UISoundMuted = "Setting.UISoundMuted";
        public const string UISoundVolume = "Setting.UISoundVolume";

        /// <summary>How amounts are written: the name of an <see cref="AmountNotation"/> member.</summary>
        public const string Notation = "Setting.Notation";
    }

    /// <summary>Store product ids.</summary>
    public static class ProductId
    {
        public const string Diamond1PId = "grillmoor.diamond.1";
        public const string Diamond2PId = "grillmoor.diamond.2";
        public const string Diamond3PId = "grillmoor.diamond.3";
        public const string Diamond4PId = "grillmoor.diamond.4";
        public const string Diamond5PId = "grillmoor.diamond.5";
        public const string EpicManagerId = "grillmoor.manager.epic";
    }

    /// <summary>Load priorities handed to the resource loader; higher loads first.</summary>
    public static class AssetPriority
    {
        public const int ConfigAsset = 100;
        public const int DataTableAsset = 100;
        public const int DictionaryAsset = 100;
        public const int CommonAsset = 90;
        public const int FontAsset = 50;
        public const int UIFormAsset = 50;
        public const int SoundAsset = 30;
        public const int UISoundAsset = 30;
        public const int MusicAsset = 20;
        public const int SceneAsset = 0;
    }

    /// <summary>Rows of the sound table played for interface events.</summary>
    public static class Sound
    {
        public const int GotDiamond = 1;
        public const int GotCoin = 2;
        public const int DrawCard = 3;
        public const int FunctionLevelup = 4;
        public const int ButtonTap = 5;
        public const int FormOpen = 6;
        public const int FormClose = 7;
        public const int LevelUp = 8;
        public const int WorkStationUnlock = 9;
        public const int CommonUnlock = 10;
        public const int ContactGot = 11;
        public const int MedalGot = 12;
        public const int DoorSound = 13;
        public const int Rebuild = 14;
        public const int VipShown = 15;
    }

    /// <summary>Entity kinds: rows of the entity template table.</summary>
    public static class EntityData
    {
        public const int GameBackground_1 = 12;
        public const int WorkStation = 13;
        public const int BurgerRes = 100;
        public const int Manager = 101;
        public const int Worker = 102;
        public const int Waiter = 103;
    }

    /// <summary>Render layers by name, and the ids of those drawn by id.</summary>
    public static class Layer
    {
        public const string DefaultLayerName = "Default";
        public const string UILayerName = "UI";
        public const string ElevatorLayerName = "Elevetor";
        public const string CustomerLayerName = "Customer";
        public const string ResturantLayerName = "Resturant";

        /// <summary>Every render layer, back to front; a layer's id is its place here.</summary>
        public static readonly IReadOnlyList<string> Names =
            [DefaultLayerName, UILayerName, ElevatorLayerName, CustomerLayerName, ResturantLayerName];

        public static readonly int DefaultLayerId = IdOf(DefaultLayerName);
        public static readonly int UILayerId = IdOf(UILayerName);
        public static readonly int ElevatorLayerId = IdOf(ElevatorLayerName);

        /// <summary>The id of a layer name, or -1 for a name that is no layer.</summary>
        public static int IdOf(string layerName)
        {
            for (var i = 0; i < Names.Count; i++)
            {
                if (Names[i] == layerName)
                {
                    return i;
                }
            }

            return -1;
        }
    }

    /// <summary>World and screen measures; the design resolution is in pixels, the rest in world units.</summary>
    public static class Size
    {
        public const int DesignWidth = 1080;
        public const int DesignHeight = 1920;
        public const int PxPerUnit = 100;

        /// <summary>World trees measure 9-slice borders in units of 100 texture pixels.</summary>
        public const float WorldBorderScale = 1f / PxPerUnit;
        public const float CellWidth = 2.0f;
        public const float HorizontalConveyorHeight = 2.0f;
        public const float HorizontalBeltHeight = 1.24f;
        public const float HorizontalLeftWidth = 0.15f;
        public const float HorizontalLeftHeight = 1.42f;
        public const float HorizontalRightWidth = 0.15f;
        public const float HorizontalRightHeight = 1.42f;
        public const float GearWidth = 0.3f;
        public const float GearHeight = 0.3f;
        public const float VerticalConveyorWidth = 1.64f;
        public const float VerticalBeltWidth = 1.64f;
        public const float VerticalTopWidth = 1.64f;
        public const float VerticalTopHeight = 0.08f;
        public const float VerticalBottomWidth = 1.64f;
        public const float VerticalBottomHeight = 0.26f;
    }
}
