/*
 * Checks how JsonRecord maps records to JSON and back: public fields are written and properties
 * are not, absent members keep their initial values, and unusable text is refused without an
 * exception. The nested record classes supply the shapes, with initial values that the expected
 * texts repeat.
 */
using Quillmere.Engine.Storage;

namespace Quillmere.Engine.Tests.Storage;

public class JsonRecordTests
{
    internal class BaseRecord
    {
        public int first = 1;
        public string Ignored { get; set; } = "property";
    }

    internal sealed class Record : BaseRecord
    {
        public float ratio = 1f;
        public double precise = 0.1;
        public string name = "n";
        public Inner inner = new();
        public int[] values = [1, 2];
    }

    internal sealed class Inner
    {
        public long value = 7;
    }

    [Fact]
    public void WritesFieldsOnlyBaseFirstInDeclarationOrder()
    {
        // Pins the exact text, so adding, renaming or reordering a field above changes it. The
        // float 1f is written as 1.
        Assert.Equal("{\"first\":1,\"ratio\":1,\"precise\":0.1,\"name\":\"n\",\"inner\":{\"value\":7},\"values\":[1,2]}",
            JsonRecord.ToJson(new Record()));
    }

    [Fact]
    public void MissingMembersKeepInitialValues()
    {
        var record = JsonRecord.FromJson<Record>("{\"name\":\"x\"}");
        Assert.Equal("x", record.name);
        Assert.Equal(1, record.first);
        Assert.Equal(7, record.inner.value);
    }

    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("{\"first\":\"text\"}")]
    [InlineData("null")]
    public void TryFromJsonRefusesWhatIsNotARecord(string json)
    {
        // Even "null", which is valid JSON, counts as a failure, so a true result comes with a
        // record.
        Assert.False(JsonRecord.TryFromJson<Record>(json, out var record));
        Assert.Null(record);
    }
}
