using System.Text.Json.Nodes;
using SharpGLTF.Schema2;
using SharpGLTF.Validation;

namespace Tarnvale.Engine.Rendering;

/// <summary>Opens glTF binaries.</summary>
static class GltfFile
{
    public static ModelRoot Open(AssetData data) =>
        ModelRoot.ParseGLB(data.Bytes, new ReadSettings { Validation = ValidationMode.Skip });

    /// <summary>A text that the file's author put among the "extras" of an element.</summary>
    public static string? Extra(ExtraProperties element, string key) =>
        (element.Extras as JsonObject)?[key]?.ToString();
}
