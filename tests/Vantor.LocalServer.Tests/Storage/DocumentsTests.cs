using Vantor.LocalServer.Storage;

namespace Vantor.LocalServer.Tests.Storage;

public sealed class DocumentsTests : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("vantor-documents-");
    readonly Database database;

    public DocumentsTests() => database = new Database(folder.FullName);

    public void Dispose()
    {
        database.Dispose();
        folder.Delete(recursive: true);
    }

    // A change is found however little of the encoding it touches: the same length, the last byte, longer, shorter.
    [Theory]
    [InlineData("abcd", "abce")]
    [InlineData("abcd", "xbcd")]
    [InlineData("abcd", "abcde")]
    [InlineData("abcd", "abc")]
    [InlineData("abcd", "")]
    public void SavesEveryChange(string first, string then)
    {
        Write(first);
        Write(then);
        Assert.Equal(then, Read().Text);
    }

    void Write(string text)
    {
        var documents = new Documents(database);
        documents.Open<Note>(1, "n").Text = text;
        documents.Save();
    }

    Note Read() => new Documents(database).Open<Note>(1, "n");

    public sealed class Note
    {
        public string Text { get; set; } = "";
        public List<int> Marks { get; } = [1, 2, 3];
    }
}
