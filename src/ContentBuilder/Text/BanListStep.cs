namespace Tarnvale.ContentBuilder;

/// <summary>
/// Writes the banned words of each language, "ban_nick_en", "ban_chat_en" and so on, from content/strings/ban/. The
/// English words are banned in every language.
/// </summary>
public sealed class BanListStep : ContentStep
{
    public override IEnumerable<string> Plan(SourceTree sources) => ["nick", "chat"];

    public override void Build(ContentJob job)
    {
        foreach (var language in StringStep.Languages)
        {
            var words = WordsOf(job, StringStep.Languages[0]).Union(WordsOf(job, language));
            var text = string.Concat(words.Select(word => word + "\n"));
            job.Add(OutputKind.BuiltIn, $"ban_{job.Name}_{language}.txt", text);
            job.Add(OutputKind.Server, $"strings/ban_{job.Name}_{language}.txt", text);
        }
    }

    static IEnumerable<string> WordsOf(ContentJob job, string language) =>
        job.Find("strings/ban", $"{job.Name}.{language}.txt").SelectMany(job.ReadLines).Select(line => line.Text);
}
