/*
 * Builds the banner's widget tree in code. Create makes the manager, Build assigns its fields
 * while nesting the widgets, and the manager is then attached to the root that Build returns.
 */
namespace Vantor.Client.Tutorial;

partial class NewSystemOpenManager
{
    Widget panel_bg = null!;
    Widget panel_single = null!;
    Widget panel_more = null!;
    NewSystemIcon img_newSystem_icon_single = null!;
    Label text_newSystem_name = null!;
    /// <summary>
    /// Starts as an empty row inside panel_more, whereas panel_single gets its one icon as the tree
    /// is built.
    /// </summary>
    Widget panel_item = null!;

    /// <summary>The template of the icons of a banner for several features, by its pool's name.</summary>
    const string prefab_item = nameof(NewSystemIcon);

    /// <summary>The banner, hidden, with its manager on it.</summary>
    public static Widget Create()
    {
        var manager = new NewSystemOpenManager();
        // Build runs first, so the fields declared null! already hold their widgets when With
        // attaches the manager.
        return manager.Build().With(manager);
    }

    Widget Build()
    {
        panel_bg = Kit.Band(
                Tone.Reward,
                new Column(
                    Kit.Small("新").Toned(Tone.Reward).Centered(),
                    panel_single = new Widget(
                        (img_newSystem_icon_single = Layouts.Create<NewSystemIcon>()).Widget.Named(
                            "img_newSystem_icon_single"
                        )
                    ).Named("panel_single"),
                    panel_more = (panel_item = new Row().Gap(Theme.Gap).Named("panel_item")).Named("panel_more"),
                    text_newSystem_name = Kit.Title().Outlined().Centered().Named("text_newSystem_name")
                )
                    .Gap(Theme.Tight)
                    .Middle()
            )
            .Height(250)
            .At(Anchor.Center, 0, 160)
            .Named("panel_bg")
            .Hidden();
        // The hiding is on panel_bg, not on this full-size root, so showing the root alone leaves
        // the banner unseen.
        return new Widget(panel_bg).Fill().Untouchable();
    }
}
