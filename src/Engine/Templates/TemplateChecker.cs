namespace Tarnvale.Engine.Templates;

/// <summary>Builds a template against the mounted assets and reports every fault, for the content build.</summary>
public static class TemplateChecker
{
    /// <summary>A kit file is checked wherever its elements are used; here only that the kit can be read.</summary>
    public static IReadOnlyList<TemplateError> Check(string fileName, Func<string, bool> isStringKey)
    {
        if (fileName.EndsWith(Kit.Extension, StringComparison.OrdinalIgnoreCase))
            return
            [
                .. Kit.Current.Errors.Where(error => error.File.Equals(fileName, StringComparison.OrdinalIgnoreCase)),
            ];
        string name = Path.GetFileNameWithoutExtension(fileName);
        var builder = new PrototypeBuilder(key =>
            isStringKey(key) ? key : throw new FormatException($"no string has the key '{key}'")
        );
        builder.Build(Template.Load(name), name);
        return [.. builder.Errors.Distinct()];
    }
}
