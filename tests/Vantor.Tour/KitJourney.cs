/*
 * Draws the kit's parts on four sample screens and takes a picture of each, once for each
 * language. EveryPart calls one builder at a time, puts the result on a canvas, shoots it and
 * destroys it before the next. The builders share small helpers for rows and labels, and Set puts
 * a part into a given state inside a single expression. Nothing is asserted, so the pictures are
 * the result to look at.
 */
namespace Vantor.Tour;

/// <summary>Every part of the kit, in each of its states.</summary>
public sealed class KitJourney
{
    const string Shirt = GameImage.img_teamCloth_ + "QF001";

    [Theory]
    [MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void EveryPart(string language)
    {
        using var journey = new Journey("kit", language).Offline();
        // The list must hold named methods, because the method's name becomes the picture's name:
        // Controls is saved as "controls". Renaming a builder renames its picture.
        foreach (var build in (Func<Widget>[])[Controls, Indicators, Football, Dialog])
        {
            var canvas = new Canvas(CanvasOrder.Effects, build()).Under(Stage.Persistent);
            journey.Shoot(build.Method.Name.ToLowerInvariant());
            // The canvases share one layer, so each goes before the next is shown.
            canvas.Destroy();
        }
    }

    /// <summary>
    /// Stands in wherever a part takes a click handler, as nothing is tapped here.
    /// </summary>
    static void Nothing() { }

    /// <summary>
    /// States a user would reach by tapping or typing are set in code, so that on and off, or empty
    /// and filled, appear side by side in one picture.
    /// </summary>
    static Widget Controls() =>
        Kit.Page(
            "提醒",
            Nothing,
            Kit.Tabs(null, "联赛", "冠军联赛", "足协杯"),
            Kit.Buttons(Kit.Secondary("取消", Nothing), Kit.Primary("确定", Nothing).WithIcon(Glyph.Check)),
            Kit.Buttons(
                Kit.Button(Tone.Reward, "确定", Nothing)
                    .WithCost(Kit.Image(GameImage.img_public_65, 30), Figure("120")),
                Kit.Primary("确定", Nothing).Set(button => button.Interactable = false)
            ),
            Kit.Line(
                    new[] { Tone.Info, Tone.Danger, Tone.Special }.Select(tone =>
                        Kit.Button(tone, "确定", Nothing).Compact()
                    )
                )
                .Add(Kit.IconButton(Glyph.Help, Nothing), Kit.CloseButton(Nothing)),
            Kit.Input(hint: "联赛"),
            Kit.Input().Set(field => field.Text = "Harbour Town"),
            Kit.Card(
                Kit.Section("提醒"),
                Kit.Stat("耐力", Kit.Switch(null), Kit.Switch(null).Set(toggle => toggle.IsOn = true)),
                Kit.Line(
                    Kit.Checkbox("联赛", null).Grow(),
                    Kit.Checkbox("足协杯", null).Grow().Set(toggle => toggle.IsOn = true)
                ),
                Kit.Slider(null).Set(slider => slider.Value = 0.6f),
                Kit.Stepper(Figure("12"), _ => { })
            ),
            Kit.Buttons(
                Kit.Choice(Kit.Strong("联赛")),
                Kit.Choice(Kit.Strong("足协杯")).Set(toggle => toggle.IsOn = true)
            ),
            Kit.Line(
                Kit.HudButton(Tone.Reward, Glyph.Trophy, "联赛", Nothing),
                Kit.HudButton(Tone.Go, Glyph.Whistle, "专项训练", Nothing)
            )
        );

    /// <summary>
    /// The item tiles cover each Tone, taking the icon numbered one above the tone's value, so a
    /// new Tone needs an icon at that number. The bar's 0.7 and its "7/10" label are set separately
    /// and must be kept in step.
    /// </summary>
    static Widget Indicators() =>
        Kit.Page(
            "联赛",
            Nothing,
            Kit.Line(
                Kit.Counter(Kit.Image(GameImage.img_public_65, 30), Figure("1,250"), Nothing),
                Kit.Counter(Kit.Image(GameImage.img_public_64, 30), Figure("2.4M")),
                Kit.Pill(Figure("04:32")),
                Kit.Badge(),
                Kit.Badge(Kit.Small().Set(label => label.Text = "3"))
            ),
            Kit.Banner("img_challenge_story3", Kit.Title("冠军联赛").Outlined().At(Anchor.Left, Theme.Loose))
                .Height(200),
            Kit.TableHeader(Kit.Caption("联赛").Grow(), Kit.Caption("耐力")),
            Footballer(),
            Footballer().Skin(Theme.Chosen),
            Kit.Line(
                Enum.GetValues<Tone>()
                    .Select(tone =>
                        Kit.ItemTile(new(Sprites.Get(GameImage.GetPropIcon((uint)tone + 1))), Figure("×2"), 90, tone)
                    )
            ),
            Kit.Bar(Tone.Reward, Kit.Small().Set(label => label.Text = "7/10")).Set(bar => bar.Value = 0.7f),
            Kit.Empty(Glyph.EmailOpen, "功能暂未开放，敬请期待").Grow()
        );

    /// <summary>
    /// Nine shirts fill a three by three grid around the centre. For i = 5 the column is 1 and the
    /// row 0, so the shirt sits at (180, 0) with number 16 and jersey 20. The last shirt uses
    /// jersey 32, so the list needs at least 33 entries.
    /// </summary>
    static Widget Football() =>
        Kit.Page(
            "联赛",
            Nothing,
            Kit.Pitch(
                    Enumerable
                        .Range(0, 9)
                        .Select(i =>
                            Kit.Shirt(72)
                                .Show(GameImage.img_teamCloth_ + Jerseys.All[i * 4].Name, i * 3 + 1)
                                .At(Anchor.Center, (i % 3 - 1) * 180, (i / 3 - 1) * 210)
                        )
                )
                .Grow(),
            Kit.Line(Kit.Image("img_talker_coach", 160), Kit.Bubble(Kit.Body("请按指引操作哦")).Grow())
        );

    /// <summary>
    /// A popup brings no page of its own, so an outer widget with the page skin fills the canvas
    /// behind it.
    /// </summary>
    static Widget Dialog() =>
        new Widget(
            Kit.Popup(
                "提醒",
                Nothing,
                Kit.Muted("功能暂未开放，敬请期待").Centered(),
                Kit.Well(Kit.Stat("耐力", Figure("92%")), Kit.Divider(), Kit.Stat("年龄", Figure("20"))),
                Kit.LightCard(Kit.Body("联赛").Tint(Theme.Ink)),
                Kit.Buttons(Kit.Secondary("取消", Nothing), Kit.Primary("确定", Nothing))
            )
        )
            .Skin(Theme.Page)
            .Fill();

    /// <summary>
    /// Builds a new row at each call, which lets Indicators skin one as chosen and leave the other
    /// plain.
    /// </summary>
    static Row Footballer() =>
        Kit.ListRow(
            Kit.Chip(Tone.Info).Set(chip => chip.Label.Text = "DC"),
            Kit.Shirt(56).Show(Shirt, 4),
            new Column(Figure("Jonas Veldt"), Kit.Line(Kit.Stars(3.5f), Kit.Image("flag_nl", 30))).Grow(),
            Kit.Image("img_morale_4", 30),
            Kit.Bar().Width(100).Set(bar => bar.Value = 0.88f)
        );

    /// <summary>
    /// Sets the text after creation, for numbers and names, while word keys are passed to
    /// Kit.Strong directly.
    /// </summary>
    static Label Figure(string text) => Kit.Strong().Set(label => label.Text = text);
}

file static class Arrangement
{
    /// <summary>
    /// Runs the change at once and returns the same widget under its own type, so a slider is still
    /// a slider in the lambda and the call can sit inside a parent's argument list.
    /// </summary>
    public static T Set<T>(this T widget, Action<T> change)
    {
        change(widget);
        return widget;
    }
}
