/*
 * Checks how pages receive their arguments and their managers. A typed page declares a record, and
 * callers either pass that record or open the page by name with a loose array, which is fitted to
 * the record before Open runs. The probe pages at the end keep what reached them, so the tests
 * compare records, opening counts and injected fields, and read Errors for what was refused.
 */
using Vantor.Art;

namespace Vantor.Client.Tests.Ui;

public sealed class PageContractTests : ManagerTest
{
    static PageManager Pages => PageManager.Instance;

    [Fact]
    public void A_typed_page_gets_its_record_whether_opened_by_class_or_by_name()
    {
        var page = Pages.Show(new TypedProbe.Args("by class", Tab: CardTab.Skill))!;
        Assert.Equal(new TypedProbe.Args("by class", false, CardTab.Skill), page.Opened.Last());

        // An older caller's array: by position, numbers into enumerations, missing and null ones taking the defaults.
        Pages.ShowPage(nameof(TypedProbe), "by name", true, (int)CardTab.Count);
        Pages.ShowPage(nameof(TypedProbe), "short");
        Pages.ShowPage(nameof(TypedProbe), "nulls", null, null);
        // The later openings by name are read from the page that Show returned, so they must reuse
        // that same instance; Skip(1) drops the opening by class.
        Assert.Equal(
            [
                new TypedProbe.Args("by name", true, CardTab.Count),
                new TypedProbe.Args("short"),
                new TypedProbe.Args("nulls"),
            ],
            page.Opened.Skip(1)
        );
    }

    [Theory]
    [InlineData(new object[0], "needs Title")]
    [InlineData(new object[] { "a", false, 1, "too many" }, "takes 3 arguments")]
    public void Arguments_that_do_not_fit_the_record_fail_the_opening_by_name(object[] args, string report)
    {
        Assert.Null(Pages.ShowPage(nameof(TypedProbe), args));
        // A refused opening must return null, leave no page active and log exactly one error.
        Assert.False(Pages.IsHavePageActive());
        Assert.Contains(report, Assert.Single(Errors));
        Errors.Clear();
    }

    [Fact]
    public void A_page_that_takes_nothing_opens_by_class_and_its_managers_are_handed_in()
    {
        var ours = new SoundController();
        // The handed-in controller replaces the shared one only inside this block; a probe created
        // after it gets SoundController.Instance again.
        using (Managers.HandIn(ours))
        {
            var page = Pages.Show<PlainProbe>()!;
            Assert.Equal((1, PageManager.Instance, ours), (page.Opens, page.pages, page.sound));
        }
        Assert.Same(SoundController.Instance, Layouts.Create<PlainProbe>().sound);
    }

    [Fact]
    public void A_field_that_finds_no_manager_is_reported_by_name()
    {
        // Creating the view is enough to raise the report, as fields are filled then and not at
        // opening.
        Layouts.Create<Unresolvable>();
        Assert.Contains("Missing service \"String for Unresolvable\"", Assert.Single(Errors));
        Errors.Clear();
    }

    [Layout(nameof(TypedProbe))]
    sealed class TypedProbe : PageBase<TypedProbe.Args>
    {
        public sealed record Args(string Title, bool Flag = false, CardTab Tab = CardTab.Info) : PageArgs<TypedProbe>;

        /// <summary>
        /// Keeps each record in order of opening, so one test can check several openings of the
        /// same page.
        /// </summary>
        public List<Args> Opened { get; } = [];

        protected override void Open(Args args) => Opened.Add(args);

        protected override Node Build() => Kit.Popup("", OnClickClose);
    }

    [Layout(nameof(PlainProbe))]
    sealed class PlainProbe : PageBase<NoArgs>
    {
        [Inject]
        public PageManager pages = null!;

        [Inject]
        public SoundController sound = null!;

        public int Opens { get; private set; }

        protected override void Open(NoArgs args) => Opens++;

        protected override Node Build() => Kit.Popup("", OnClickClose);
    }

    sealed class Unresolvable : View
    {
        [Inject]
        readonly string text = null!;

        protected override Node Build() => new Label(text);
    }
}
