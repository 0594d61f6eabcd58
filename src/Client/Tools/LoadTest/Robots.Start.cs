using System.Globalization;

namespace Tarnvale.Client.Tools;

// Loading the tables, and taking the settings from the panel.
public sealed partial class Robots
{
    const int MostRobots = 1000;
    const int MostPerSecond = 10;
    const ushort HighestPort = 40000;

    const string CountKey = "robot_count";
    const string InjectionKey = "robot_injection";
    const string PortKey = "robot_port";
    const string AddressKey = "robot_ip";

    protected override void OnCreated()
    {
        single = this;
        StartRoutine(_Start());
    }

    protected override void OnDestroyed()
    {
        if (single == this)
            single = null;
    }

    IEnumerator _Start()
    {
        activated = true;
        if (!AssetMgr.obj)
        {
            Log.Info("<color='#ffff00'>Load Asset Mgr</color>");
            SceneLoader.Load("PackAssetMgr", additive: true);
            yield return Wait.Until(() => AssetMgr.ready);
        }
        shortDeviceId = Device.Id[^4..];
        Clock.FrameCap = FPS;
        FillPanel();
        objSetting.SetActive(true);
    }

    /// <summary>What was saved, else the game server of the sandbox that the client was started against.</summary>
    void FillPanel()
    {
        textRobotCount.Value = Preferences.GetInt(CountKey, 100).ToString(CultureInfo.InvariantCulture);
        textInjectionPerSec.Value = Preferences.GetInt(InjectionKey, 1).ToString(CultureInfo.InvariantCulture);
        textPort.Value = Preferences.GetInt(PortKey, ClientSettings.GamePort).ToString(CultureInfo.InvariantCulture);
        for (int i = 0; i < textIps.Length; i++)
            textIps[i].Value = Preferences.GetString(AddressKey + i, i == 0 ? ClientSettings.ServerHost : "");
    }

    /// <summary>Checks the panel field by field; the first fault is shown and ends the attempt.</summary>
    public void OnStart()
    {
        if (ready)
            return;
        if (ReadCount() is not { } count || ReadRate() is not { } rate || ReadPort() is not { } serverPort)
            return;
        if (ReadAddresses() is not { } addresses)
            return;
        if (addresses.Count == 0)
        {
            Error("CAN NOT FOUND VALIDE SERVER IP");
            return;
        }
        if (DescriptorLimit.Shortfall(DescriptorsFor(count)) is { } message)
        {
            Error(message);
            return;
        }
        Begin(count, rate, serverPort, addresses);
    }

    int? ReadCount() => ReadNumber(textRobotCount, CountKey, MostRobots, "INVALID ROBOT COUNT");

    int? ReadRate() => ReadNumber(textInjectionPerSec, InjectionKey, MostPerSecond, "INVALID INJECTION PER SECOND");

    /// <summary>A whole number, kept within 0 and <paramref name="most"/> and saved.</summary>
    int? ReadNumber(InputField field, string key, int most, string failure)
    {
        if (!int.TryParse(field.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value))
        {
            Error(failure);
            return null;
        }
        value = Math.Clamp(value, 0, most);
        Preferences.SetInt(key, value);
        return value;
    }

    /// <remarks>A port that is no 16-bit number ends the attempt without a word.</remarks>
    ushort? ReadPort()
    {
        if (!ushort.TryParse(textPort.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out ushort value))
            return null;
        value = Math.Min(value, HighestPort);
        Preferences.SetInt(PortKey, value);
        return value;
    }

    /// <summary>
    /// Addresses of four dotted parts, without blanks; each is saved as typed. An empty field is skipped and not saved,
    /// so the address saved before comes back at the next run.
    /// </summary>
    /// <returns>Null when a field holds something else.</returns>
    List<string>? ReadAddresses()
    {
        List<string> kept = [];
        for (int i = 0; i < textIps.Length; i++)
        {
            string typed = textIps[i].Value;
            string address = string.Concat(typed.Where(letter => !char.IsWhiteSpace(letter)));
            if (address.Length == 0)
                continue;
            if (address.Split('.').Length != 4)
            {
                Error($"INVALID SERVER #{i + 1} IP");
                return null;
            }
            Preferences.SetString(AddressKey + i, typed);
            kept.Add(address);
        }
        return kept;
    }

    /// <summary>Each robot holds a game and a room connection, each with a side channel, at the most.</summary>
    static int DescriptorsFor(int count) => count * 4 + 256;

    void Begin(int count, int rate, ushort serverPort, List<string> addresses)
    {
        (robotsCount, injectionPerSec, port, ips) = (count, rate, serverPort, [.. addresses]);
        injectionGap = rate > 0 ? 1f / rate : float.PositiveInfinity;
        nextInjection = Now;
        standBy.state = State.StandBy;
        states[State.StandBy] = standBy;
        standBy.SceneObject.SetActive(true);
        standBy.Change(count);
        for (var state = State.Connect_Gs; state < State.Max; state++)
            states[state] = CopyBar(state);

        ready = true;
        objSetting.SetActive(false);
        objQuit.SetActive(true);
        objWorking.SetActive(true);
    }

    BotState CopyBar(State state)
    {
        var copy = Instantiate(standBy, standBy.Transform.Parent);
        copy.state = state;
        copy.Reset();
        return copy;
    }
}
