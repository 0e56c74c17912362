namespace Vantor.Client.Ui;

/// <summary>Good news with a picture. Opens with a title, a text, a sprite's name and the button's caption.</summary>
[Layout(PageConfig.PageGeneralSuccess)]
public sealed class PageGeneralSuccess : PageBase
{
    Label text_title = null!;
    Label text_info = null!;
    Picture img_picture = null!;
    TextButton button = null!;

    public override void Open(params object?[] args)
    {
        base.Open(args);
        (text_title.Text, text_info.Text, button.Label.Text) = (
            args.TextAt(0) ?? "",
            args.TextAt(1) ?? "",
            args.TextAt(3) ?? ""
        );
        img_picture.SetSprite(args.TextAt(2));
    }

    protected override Node Build() =>
        Kit.Popup(
            text_title = Kit.Heading(),
            OnClickClose,
            new Widget(Kit.Radiance(Tone.Go, 320), img_picture = Kit.Image(200)),
            text_info = Kit.Body().Centered(),
            button = Kit.Primary("", OnClickClose)
        );
}
