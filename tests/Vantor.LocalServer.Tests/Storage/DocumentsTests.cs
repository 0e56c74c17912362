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

    [Fact]
    public void TheCacheHoldsOnlyWhatWasSaved()
    {
        var cache = new DocumentCache();
        Write("kept", cache);
        var misses = cache.Misses;
        var reading = new Documents(database, cache);
        Assert.Equal("kept", reading.Open<Note>(1, "n").Text);
        reading.Save();
        Assert.Equal(misses, cache.Misses);

        // Opened, changed and never saved, as by a refused call: the next call reads what the database holds.
        var refused = new Documents(database, cache);
        refused.Open<Note>(1, "n").Text = "refused";
        refused.Open<Note>(1, "n").Marks.Add(4);
        var next = new Documents(database, cache);
        Assert.Equal(Read().Text, next.Open<Note>(1, "n").Text);
        Assert.Equal(Read().Marks, next.Open<Note>(1, "n").Marks);
        Assert.Equal(misses + 1, cache.Misses);

        var deleting = new Documents(database, cache);
        deleting.Delete<Note>(1, "n");
        Assert.False(deleting.Exists<Note>(1, "n"));
        deleting.Save();
        Assert.False(new Documents(database, cache).Exists<Note>(1, "n"));
        Assert.Equal("", new Documents(database, cache).Open<Note>(1, "n").Text);
    }

    // A call that puts part of one document into another leaves them sharing it; a later change to the first must not
    // reach the second, which a call would then find changed and save as its own.
    [Fact]
    public void DocumentsThatACallMadeShareNothingShareNothingLater()
    {
        var cache = new DocumentCache();
        var first = new Documents(database, cache);
        first.Open<Shelf>(1, "a").Notes.Add(new() { Text = "lent" });
        first.Save();
        var lending = new Documents(database, cache);
        lending.Open<Shelf>(1, "b").Notes.Add(lending.Open<Shelf>(1, "a").Notes[0]);
        lending.Save();
        var changing = new Documents(database, cache);
        changing.Open<Shelf>(1, "a").Notes[0].Text = "changed";
        changing.Save();

        var reading = new Documents(database, cache);
        Assert.Equal("lent", reading.Open<Shelf>(1, "b").Notes[0].Text);
        reading.Save();
        Assert.Equal("lent", new Documents(database).Open<Shelf>(1, "b").Notes[0].Text);
    }

    [Fact]
    public void WhatIsReadIsSharedAndNeverSaved()
    {
        var cache = new DocumentCache { GuardsReads = false };
        Write("stored", cache);
        var misses = cache.Misses;
        var (first, second) = (new Documents(database, cache), new Documents(database, cache));
        Assert.Same(first.Read<Note>(1, "n"), second.Read<Note>(1, "n"));
        Assert.Equal("", first.Read<Note>(2, "n").Text);
        Assert.Equal(misses + 1, cache.Misses);

        // Unguarded, a call that writes what it should only read saves nothing, and the next to open it gets the
        // stored form.
        first.Read<Note>(1, "n").Text = "scribbled";
        first.Save();
        var opening = new Documents(database, cache);
        Assert.Equal("stored", opening.Open<Note>(1, "n").Text);
        // What a call has opened it reads as it has changed it.
        opening.Open<Note>(1, "n").Text = "changed";
        Assert.Equal("changed", opening.Read<Note>(1, "n").Text);
        opening.Save();
        Assert.Equal("changed", new Documents(database, cache).Read<Note>(1, "n").Text);
        Assert.Equal("changed", Read().Text);
    }

    // As the test suites run: a write into what a call only read fails that call, when it is saved or, for one that
    // never was, the next call that is handed the document; and no later call sees the write.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AWriteIntoWhatIsReadFailsTheCallAndReachesNoOtherCall(bool saves)
    {
        var cache = new DocumentCache();
        Assert.True(cache.GuardsReads);
        Write("stored", cache);
        var (scribbling, opening) = (new Documents(database, cache), new Documents(database, cache));
        opening.Open<Note>(1, "n").Text = "opened";
        Assert.Equal("stored", scribbling.Read<Note>(1, "n").Text);
        scribbling.Read<Note>(1, "n").Marks.Add(4);

        var next = new Documents(database, cache);
        if (saves)
            Assert.Throws<InvalidOperationException>(scribbling.Save);
        else
            Assert.Throws<InvalidOperationException>(() => next.Read<Note>(1, "n"));
        Assert.Equal([1, 2, 3], next.Read<Note>(1, "n").Marks);
        Assert.Equal("stored", next.Read<Note>(1, "n").Text);
        next.Save();
        // A call that changes what it opened is no scribble.
        opening.Save();
        Assert.Equal("opened", Read().Text);
    }

    [Fact]
    public void OwnersFollowWhatCallsSave()
    {
        var cache = new DocumentCache();
        Write("one", cache);
        Assert.Equal([1ul], new Documents(database, cache).Owners<Note>());
        var adding = new Documents(database, cache);
        adding.Open<Note>(7, "n").Text = "seven";
        adding.Open<Note>(3, "n");
        adding.Save();
        Assert.Equal([1ul, 7ul], new Documents(database, cache).Owners<Note>());
        var deleting = new Documents(database, cache);
        deleting.Delete<Note>(1, "n");
        deleting.Save();
        Assert.Equal([7ul], new Documents(database, cache).Owners<Note>());
    }

    void Write(string text, DocumentCache cache)
    {
        var documents = new Documents(database, cache);
        documents.Open<Note>(1, "n").Text = text;
        documents.Save();
    }

    void Write(string text)
    {
        var documents = new Documents(database);
        documents.Open<Note>(1, "n").Text = text;
        documents.Save();
    }

    Note Read() => new Documents(database).Open<Note>(1, "n");

    public sealed class Shelf
    {
        public List<Note> Notes { get; } = [];
    }

    public sealed class Note
    {
        public string Text { get; set; } = "";
        public List<int> Marks { get; } = [1, 2, 3];
    }
}
