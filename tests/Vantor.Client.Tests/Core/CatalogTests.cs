namespace Vantor.Client.Tests.Core;

public sealed class CatalogTests
{
    // A start builds its first scene from what the metadata names, while the search of every type goes on: the two must
    // agree on every layout, nested classes and classes with several layouts included.
    [Fact]
    public void A_layout_found_in_the_metadata_is_the_class_that_the_search_finds()
    {
        var marked = Catalog.Types<LayoutAttribute>().ToList();
        Assert.Contains(marked, found => found.Type.IsNested);
        foreach (var (type, attribute) in marked)
            Assert.Equal(type, Catalog.MarkedWith<LayoutAttribute>(attribute.Name));
        Assert.Null(Catalog.MarkedWith<LayoutAttribute>("no such layout"));
        Assert.Null(Catalog.MarkedWith<GlobalManagerAttribute>(nameof(StartScene)));
    }
}
