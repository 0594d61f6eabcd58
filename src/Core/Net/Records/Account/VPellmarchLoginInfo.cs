namespace Kestrano;

/// <summary>The sign-in details of the login request.</summary>
public sealed class VPellmarchLoginInfo : VStructure
{
    /// <summary>The id that the sign-in service gave the player.</summary>
    public string device_id = "";

    /// <summary>The sign-in service as a word.</summary>
    public string device_type = "";

    /// <summary>Locale code of the device's system language (<c>Languages.GetCountryCode</c>).</summary>
    public string locale = "";

    /// <summary>The device's IPv4 address as text.</summary>
    public string ip = "";

    /// <summary>Display name of the account.</summary>
    public string account_display_name = "";

    public override void Serialize(VEventBuff buff) =>
        buff.Put(device_id).Put(device_type).Put(locale).Put(ip).Put(account_display_name);

    public override void Deserialize(VEventBuff buff) =>
        buff.Get(out device_id).Get(out device_type).Get(out locale).Get(out ip).Get(out account_display_name);
}
