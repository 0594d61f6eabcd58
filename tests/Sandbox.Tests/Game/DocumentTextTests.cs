using System.Text.Json;

namespace Tarnvale.Sandbox.Tests;

public sealed class DocumentTextTests
{
    /// <summary>Only the top-level property changes, wherever a deeper one of that name lies and whatever text comes before.</summary>
    [Theory]
    [InlineData("""{"LastSeen":"old"}""", """{"LastSeen":"new"}""")]
    [InlineData(
        """{"A":{"LastSeen":"x"},"B":[1,{"LastSeen":2}],"LastSeen":null,"C":"LastSeen"}""",
        """{"A":{"LastSeen":"x"},"B":[1,{"LastSeen":2}],"LastSeen":"new","C":"LastSeen"}"""
    )]
    [InlineData(
        """{"Nick":"Žofie \"Ü\"","LastSeen":{"At":1},"Z":0}""",
        """{"Nick":"Žofie \"Ü\"","LastSeen":"new","Z":0}"""
    )]
    public void AValueIsChangedInTheTextAlone(string document, string changed) =>
        Assert.Equal(changed, DocumentText.With(document, "LastSeen", "new", JsonSerializerOptions.Default));

    [Theory]
    [InlineData("""{"A":{"LastSeen":1}}""")]
    [InlineData("""[{"LastSeen":1}]""")]
    [InlineData("{")]
    public void ADocumentWithoutThePropertyIsRefused(string document) =>
        Assert.ThrowsAny<JsonException>(() =>
            DocumentText.With(document, "LastSeen", "new", JsonSerializerOptions.Default)
        );
}
