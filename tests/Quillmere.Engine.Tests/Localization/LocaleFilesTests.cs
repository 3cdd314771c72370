/*
 * Checks the reading of language files: a good one gives its locale and tables, a damaged one is
 * refused with a message that helps to find the fault. Parse works on text plus the expected code,
 * while Read takes a path and gets the expected code from the file name. The damaged cases go
 * through Read with a real temporary file, since the message must name the path.
 */
using Quillmere.Engine.Localization;

namespace Quillmere.Engine.Tests.Localization;

public class LocaleFilesTests
{
    [Fact]
    public void AGoodFileGivesItsLocaleAndTables()
    {
        var language = LocaleFiles.Parse(
            """{"code":"pt-BR","name":"Português (Brasil)","tables":{"Game":{"collect":"Coletar"},"Notes":{}}}""", "pt-BR");

        Assert.Equal("pt-BR", language.Locale.Code);
        Assert.Equal("pt-BR", language.Locale.Culture.Name);
        Assert.Equal("Português (Brasil)", language.Locale.DisplayName);
        Assert.True(language.TryGetText("Game", "collect", out string text));
        Assert.Equal("Coletar", text);
        // The empty "Notes" table is kept. Sorting the keys leaves the order of the tables open.
        Assert.Equal(["Game", "Notes"], language.Tables.Keys.Order());
    }

    /// <summary>
    /// Every case is written to es.json, so the file with the code "fr" fails for its name alone. A
    /// repeated key is refused too, instead of the last value winning.
    /// </summary>
    [Theory]
    [InlineData("""{"code":"es","name":"Español","tables":{"Game":{"a":"b",}""", "")]
    [InlineData("""["es"]""", "not a JSON object")]
    [InlineData("""{"code":"fr","name":"Français","tables":{}}""", "does not match")]
    [InlineData("""{"code":"es","tables":{}}""", "\"name\"")]
    [InlineData("""{"code":"es","name":"Español","tables":[]}""", "\"tables\"")]
    [InlineData("""{"code":"es","name":"Español","tables":{"Game":{"a":1}}}""", "entry \"a\"")]
    [InlineData("""{"code":"es","name":"Español","tables":{"Game":{"a":"x","a":"y"}}}""", "twice")]
    public void ADamagedFileIsRefusedNamingTheFileAndTheFault(string json, string fault)
    {
        string folder = Directory.CreateTempSubdirectory("quillmere-i18n").FullName;
        try
        {
            string path = Path.Combine(folder, "es.json");
            File.WriteAllText(path, json);

            // Throws accepts this exact type only, so a JSON parser's own exception must not get
            // out of Read.
            var error = Assert.Throws<InvalidDataException>(() => LocaleFiles.Read(path));

            Assert.Contains(path, error.Message);
            Assert.Contains(fault, error.Message);
        }
        finally
        {
            // Runs after a failed assertion as well, so no folder is left behind.
            Directory.Delete(folder, recursive: true);
        }
    }
}
