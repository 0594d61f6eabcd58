namespace Tarnvale.Client.Session;

partial class GamePlayInfo
{
    /// <summary>Features of the camera, the HUD, the units and the rules that a content switches on.</summary>
    public enum Option
    {
        None = 0,
        TinySeeThrough = 1,

        /// <summary>The camera's town zoom.</summary>
        BeautifulZoom = 2,
        HideWeaponEnable = 3,
        AutoPlayDisable = 4,

        /// <summary>The camera is kept out of the scenery.</summary>
        ClippingCamMove = 5,
        ShowNickName = 6,
        SmoothCamPitch = 7,
        PrologueScene = 8,
        TutorialGrave = 9,

        /// <summary>The loading overlay says that it is waiting for the other players.</summary>
        WaitAllReady = 10,

        /// <summary>The client makes the opponents itself.</summary>
        MakeEnemyUnit = 11,
        FlyGold = 12,
        AwakeMonster = 13,

        /// <summary>The rules of a gold rush.</summary>
        Snatcher = 14,
        EnableRemoteTalk = 15,
        MAX = 16,
    }

    public static bool tinySeeThrough => Options.GetParam(Option.TinySeeThrough);
    public static bool beautifulZoom => Options.GetParam(Option.BeautifulZoom);
    public static bool enableHideWeapon => Options.GetParam(Option.HideWeaponEnable);
    public static bool disableAutoPlay => Options.GetParam(Option.AutoPlayDisable);
    public static bool clippingCamMove => Options.GetParam(Option.ClippingCamMove);
    public static bool showNickName => Options.GetParam(Option.ShowNickName);
    public static bool smoothCamPitch => Options.GetParam(Option.SmoothCamPitch);
    public static bool prologueScene => Options.GetParam(Option.PrologueScene);
    public static bool tutorialGrave => Options.GetParam(Option.TutorialGrave);
    public static bool waitAllReady => Options.GetParam(Option.WaitAllReady);
    public static bool makeEnemyUnit => Options.GetParam(Option.MakeEnemyUnit);
    public static bool flyGold => Options.GetParam(Option.FlyGold);
    public static bool awakeMonster => Options.GetParam(Option.AwakeMonster);
    public static bool snatcher => Options.GetParam(Option.Snatcher);
    public static bool enableRemoteTalk => Options.GetParam(Option.EnableRemoteTalk);
}
