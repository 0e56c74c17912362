namespace Vantor.Client.Hud;

/// <summary>One footballer of a training report; a tap unfolds his gains.</summary>
public sealed class BbsinessoffplayerUpItem : View
{
    const int GainsPerLine = 3;

    readonly Label text_name = Kit.Name();
    readonly Label Text_PlayerNumber = Kit.Strong().Centered();
    readonly Label text_upNumberTip = Kit.Caption().OneLine();
    readonly PlayerStarItem starItem_befor = Layouts.Create<PlayerStarItem>();
    readonly PlayerStarItem starItem_after = Layouts.Create<PlayerStarItem>();
    readonly ScrItemPrefabScript<UpItem, KeyValuePair<uint, int>> upList = new(Kit.Grid(GainsPerLine).Gap(Theme.Tight));
    Widget star_panel = null!;
    FoldOut panel_item = null!;

    public void SetData(string name, uint number, Proto.FootballerChange change)
    {
        text_name.Text = name;
        Text_PlayerNumber.Text = $"{number}";
        text_upNumberTip.Text = LanguageManager.Format("<color=#FFA301>{0}</color>项能力获得提升", change.Attrs.Count);
        star_panel.Active = GeneralUtils.StarIsUp(change.StarBefore, change.StarAfter);
        starItem_befor.SetStarInfo(change.StarBefore);
        starItem_after.SetStarInfo(change.StarAfter);
        upList.SetData(change.Attrs);
    }

    public void RecylseToPool()
    {
        panel_item.Show(false, atOnce: true);
        upList.Clear();
        Pool.Return(Node);
    }

    protected override Node Build()
    {
        panel_item = new(upList.Content.Pad(0, Theme.Gap, 0, 0));
        star_panel = Kit.Line(starItem_befor, Kit.Icon(Glyph.ArrowRightBold, 24).Toned(Tone.Go), starItem_after);
        var shirt = new Widget(Text_PlayerNumber).Skin(Theme.Face(Tone.Info)).Sized(52).Untouchable();
        return new Button(
            clickFunc,
            new Column(
                Kit.Line(shirt, new Column(text_name, text_upNumberTip, star_panel).Gap(2).Grow(), panel_item.Arrow),
                panel_item
            )
        )
            .Skin(Theme.Card)
            .Pad(16, Theme.Gap);
    }

    void clickFunc() => panel_item.Show(!panel_item.IsOpen);
}
