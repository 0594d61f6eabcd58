namespace Tarnvale.Client.Pages;

/// <summary>Signs the player in before the game login, and remembers how for the next start.</summary>
public static partial class SocialManager
{
    public delegate void OnSocialFunc(bool success);

    public enum State
    {
        Waiting,
        SelectPlatform,
        Connecting,
        Connected,
        Failed,
    }

    public sealed record UserInfo(SocialType TYPE, string ID, string TOKEN);

    public const string SOCIAL_TYPE_KEY = "SocialTypeKey";

    /// <summary>The types that the title offers, a bit for each.</summary>
    public const int enableSocialTypeFlag = 1 << (int)SocialType.GooglePlay | 1 << (int)SocialType.Guest;

    const int GuestIdLength = 12;

    /// <summary>Told of the next result, in order, and then dropped.</summary>
    public static readonly List<OnSocialFunc> OnSocialCallback = [];

    static SocialType selectedSocialType = SocialType.Unknown;

    public static IPlatformSignIn Platform { get; set; } = new LocalPlatformAccount();
    public static State STATE { get; private set; }
    public static UserInfo? userInfo { get; private set; }
    public static bool UserLogined => userInfo is not null;
    public static string GuestID => Device.Id[..Math.Min(GuestIdLength, Device.Id.Length)];

    public static SocialType favoriteSocialType
    {
        get => (SocialType)Preferences.GetInt(SOCIAL_TYPE_KEY, (int)SocialType.Unknown);
        set => Preferences.SetInt(SOCIAL_TYPE_KEY, (int)value);
    }

    public static bool hasSocialTypeFlag(int flag, SocialType type) => (flag & 1 << (int)type) != 0;

    public static void Init() => Platform.Activate();

    public static void ClearFavoriteSocialType() => favoriteSocialType = SocialType.Unknown;

    public static void SignIn(SocialType type)
    {
        Log.Info("Try SignIn Type :" + type);
        selectedSocialType = type;
        ChangeState(State.Connecting);
        switch (type)
        {
            case SocialType.GooglePlay or SocialType.GameCenter:
                Platform.Authenticate(OnSocialConnectResult);
                break;
            case SocialType.Apple:
                SignInWithApple();
                break;
            case SocialType.Guest:
                Succeed(GuestID, "");
                break;
            default:
                Fail();
                break;
        }
    }

    public static void SignOut()
    {
        Log.Info("SignOut");
        ChangeState(State.Waiting);
        if (favoriteSocialType == SocialType.Apple)
            ForgetAppleUser();
        else if (favoriteSocialType == SocialType.GooglePlay)
            Platform.SignOut();
        ClearFavoriteSocialType();
        userInfo = null;
    }

    public static void OnSocialConnectResult(bool success, string msg)
    {
        Log.Info($"SocialManager OnConnectResult: {success}{(msg == "" ? "" : "| msg: " + msg)}");
        if (success && Platform.LocalUser is var (id, token))
            Succeed(id, token);
        else
            Fail(success ? State.Connected : State.Failed);
    }

    /// <summary>For a platform layer that verifies a Game Center identity.</summary>
    public static void OnAuthSuccessed(
        string publicKeyUrl,
        ulong timestamp,
        string signature,
        string salt,
        string playerID,
        string alias,
        string bundleID
    )
    {
        AccountData.loginPublicKeyUrl = publicKeyUrl;
        AccountData.loginTimeStamp = timestamp;
        AccountData.loginSALT = salt;
        Succeed(Platform.LocalUser?.Id ?? "", signature);
    }

    public static void OnAuthFailed(string reason) => Fail();

    static void ChangeState(State state)
    {
        Log.Info($"SocialManager ChangeState: {STATE} -> {state}");
        STATE = state;
    }

    static void Succeed(string id, string token)
    {
        favoriteSocialType = selectedSocialType;
        userInfo = new(selectedSocialType, id, token);
        (AccountData.loginUID, AccountData.loginToken) = (id, token);
        Report(success: true, State.Connected);
    }

    /// <param name="state">What the platform reported: a service that answers yes but yields no user still fails.</param>
    static void Fail(State state = State.Failed)
    {
        ClearFavoriteSocialType();
        SocialConnect.ReceivePacket(VError.eFRET_FAILED);
        userInfo = null;
        Report(success: false, state);
    }

    static void Report(bool success, State state)
    {
        ChangeState(state);
        OnSocialFunc[] handlers = [.. OnSocialCallback];
        OnSocialCallback.Clear();
        foreach (var handler in handlers)
        {
            if (handler.Target is not EngineObject owner || owner)
                handler(success);
        }
    }
}
