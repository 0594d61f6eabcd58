/*
 * Pairs each kind of asset with its address list and result type, and leaves the search to Find
 * and FindAsync. Those use the list to pick a pack when assets are looked up by address, and
 * otherwise search what is mounted, needing the list only for its noun in the log. The Exist
 * methods ask the list alone, so they depend on Load having read it. CreateUnit and CreateUI go
 * one step further and instantiate the template they get.
 */
namespace Tarnvale.Client.App;

// Every getter takes a name in any letter case, and gives null for a missing asset.
public partial class AssetMgr
{
    readonly AddressList bundleText = new("text", "text");
    readonly AddressList bundleUnit = new("unit", "unit");
    readonly AddressList bundleEffect = new("effect", "effect");
    readonly AddressList bundleUI = new("ui", "ui");
    readonly AddressList bundleTexture = new("texture", "texture");
    readonly AddressList bundleSound = new("sound", "sound");
    readonly AddressList bundleMusic = new("music", "music");
    readonly AddressList bundleUnitDefaultHair = new("unitHairColor", "Unit Default Hair texture");
    readonly AddressList bundleAniClip = new("aniClips", "animation clip");

    /// <summary>
    /// The text list has to stay first: ReadAddresses follows this order, and for robots without
    /// addresses it stops right after bundleText.
    /// </summary>
    AddressList[] AddressLists =>
        [
            bundleText,
            bundleUnit,
            bundleEffect,
            bundleUI,
            bundleTexture,
            bundleSound,
            bundleMusic,
            bundleUnitDefaultHair,
            bundleAniClip,
        ];

    public TextAsset? GetTextAsset(string asset) => Find<TextAsset>(bundleText, asset);

    public string? GetText(string asset) => GetTextAsset(asset)?.Text;

    /// <summary>
    /// The address list is asked for the bare name, and only the load adds the prefix: "walkFast"
    /// is loaded as "walk@walkFast", and the shorter "run" as "run@run".
    /// </summary>
    public AnimationClip? GetAniClip(string asset) => Find<AnimationClip>(bundleAniClip, asset, ClipPrefix(asset));

    public AsyncResult? GetAniClipAsync(string asset) =>
        FindAsync<AnimationClip>(bundleAniClip, asset, ClipPrefix(asset));

    public Template? GetUnit(string asset) => Find<Template>(bundleUnit, asset);

    public AsyncResult? GetUnitAsync(string asset) => FindAsync<Template>(bundleUnit, asset);

    public Template? GetEffect(string asset) => Find<Template>(bundleEffect, asset);

    public Template? GetUI(string asset) => Find<Template>(bundleUI, asset);

    public AsyncResult? GetUIAsync(string asset) => FindAsync<Template>(bundleUI, asset);

    public SceneObject? CreateUnit(string asset) => Create(GetUnit(asset), asset);

    public SceneObject? CreateUI(string asset) => Create(GetUI(asset), asset);

    public Texture? GetTexture(string asset) => Find<Texture>(bundleTexture, asset);

    /// <summary>Whether a texture is listed, for pictures that only some things have. Loads nothing.</summary>
    public bool ExistTexture(string asset) => bundleTexture.PackOf(asset) is not null;

    /// <summary>
    /// False until Load has read the list, even for an asset that is already mounted.
    /// </summary>
    public bool ExistUI(string asset) => bundleUI.PackOf(asset) is not null;

    public bool ExistSound(string asset) => bundleSound.PackOf(asset) is not null;

    public AudioClip? GetSound(string asset) => Find<AudioClip>(bundleSound, asset) ?? Unheard("sound", asset);

    public AudioClip? GetMusic(string asset) => Find<AudioClip>(bundleMusic, asset) ?? Unheard("music", asset);

    public Texture? GetUnitDefaultHair(string asset) => Find<Texture>(bundleUnitDefaultHair, asset);

    public PartNeighbor? GetNeighbor(string partName)
    {
        // Only the asked name is lowered, so the names in partNeighbor must be stored in lower
        // case to match.
        var name = partName.ToLowerInvariant();
        var record = Array.Find(partNeighbor, part => part.name == name);
        if (record is null)
            Log.Error($"Can not found neighbor info '{name}'");
        return record;
    }

    /// <summary>Unlike a missing picture, a missing sound would go unnoticed.</summary>
    static AudioClip? Unheard(string kind, string asset)
    {
        Log.Warning($"Missing {kind} '{asset}'");
        return null;
    }

    /// <summary>A clip is stored under the first four letters of its name, "@" and its name.</summary>
    static string ClipPrefix(string clip) => clip[..Math.Min(4, clip.Length)] + "@";

    static SceneObject? Create(Template? template, string name)
    {
        // A missing template passes through as null; a copy takes the name that was asked for.
        var copy = template?.Instantiate();
        copy?.Name = name;
        return copy;
    }
}
