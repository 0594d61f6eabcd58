/*
 * Keeps a texture, a normal map and a scale for three ground layers and copies them into the seven
 * ground materials and their alpha twins. A setter stores the new value, writes it to material 0
 * and then calls _RefreshGroundTexture, which walks SlotLayers to find which layer each letter of
 * each material shows.
 */
namespace Tarnvale.Client.Tools;

partial class GridSetup
{
    /// <summary>For each material slot, the layers that its letters A, B and C show (-1 for none).</summary>
    static readonly int[][] SlotLayers =
    [
        [0, 1, 2],
        [0, 1],
        [0, 2],
        [1, 2],
        [0],
        [1],
        [2],
    ];

    /// <summary>
    /// The position of a letter is a layer number in LayerOf, but a place within the slot in the
    /// refresh: slot 3 shows layer 1 under "A" and layer 2 under "B".
    /// </summary>
    static readonly string[] Letters = ["A", "B", "C"];

    static int LayerOf(string? keyword) => keyword is null ? -1 : Array.IndexOf(Letters, keyword);

    float ScaleOf(int layer) =>
        layer switch
        {
            0 => texScaleA,
            1 => texScaleB,
            _ => texScaleC,
        };

    public void SetTexture(string? keyword, Texture? texture, bool isNormal)
    {
        int layer = LayerOf(keyword);
        if (layer < 0)
            return;
        var store = isNormal ? groundBumps : groundMaps;
        // An unchanged texture ends here without a refresh, so a material assigned later gets its
        // textures only when _RefreshGroundTexture is called or a value changes.
        if (store[layer] == texture)
            return;
        store[layer] = texture;
        string property = (isNormal ? "_BumpMap" : "_MainTex") + keyword;
        if (groundMaterials[0] is { } ground && ground.Has(property))
            ground.SetTexture(property, texture);
        _RefreshGroundTexture();
    }

    public void SetTextureScale(string? keyword, float scale)
    {
        int layer = LayerOf(keyword);
        // The layer test comes first because ScaleOf would answer for an unknown layer with the
        // scale of C.
        if (layer < 0 || ScaleOf(layer) == scale)
            return;
        _ = layer switch
        {
            0 => texScaleA = scale,
            1 => texScaleB = scale,
            _ => texScaleC = scale,
        };
        // Slot 0 shows the three layers under their own letters, so the keyword can be used as it
        // is.
        if (groundMaterials[0] is { } ground)
            foreach (string property in (ReadOnlySpan<string>)["_MainTex" + keyword, "_BumpMap" + keyword])
                if (ground.Has(property))
                    ground.SetTextureTiling(property, new Vector2(scale));
        _RefreshGroundTexture();
    }

    public void _RefreshGroundTexture()
    {
        for (int slot = 0; slot < SlotLayers.Length; slot++)
        for (int letter = 0; letter < SlotLayers[slot].Length; letter++)
        {
            int layer = SlotLayers[slot][letter];
            _RefreshGroundTexture(
                slot,
                Letters[letter],
                groundMaps[layer],
                groundBumps[layer],
                new Vector2(ScaleOf(layer))
            );
        }
    }

    public void _RefreshGroundTexture(int idMaterial, string keyword, Texture? texture, Texture? bump, Vector2 scale)
    {
        foreach (
            var material in (ReadOnlySpan<Material?>)[groundMaterials[idMaterial], groundAlphaMaterials[idMaterial]]
        )
        {
            // Either material of a slot may be unset; the other is still filled.
            if (material is null)
                continue;
            material.SetTexture("_MainTex" + keyword, texture);
            material.SetTexture("_BumpMap" + keyword, bump);
            material.SetTextureTiling("_MainTex" + keyword, scale);
        }
    }
}
