namespace Vantor.Client.Competitions;

/// <summary>The heading over one kind of thing that a new league level unlocks.</summary>
public sealed class LeagueNewOpenItem : View
{
    Label text_title = null!;
    Label text_tip = null!;

    public void SetData(string title, string tip) => (text_title.Text, text_tip.Text) = (title, tip);

    protected override Node Build() =>
        new Column(Kit.Section(text_title = Kit.Strong()), text_tip = Kit.Caption()).Gap(4);
}
