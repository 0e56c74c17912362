/*
 * Builds the founding form: two name fields with a dice button each, a country list and a button
 * that leads on. Build assigns the control fields as it goes, so the page's other methods can use
 * them only once it has run. NameInput also ties each field to the word filter and to the message
 * about length.
 */
namespace Vantor.Client.Startup;

partial class PageCreateClubPopup
{
    TextField input_club = null!;
    TextField input_manager = null!;
    PickList countryList = null!;
    Picture img_country = null!;
    Label text_country = null!;

    protected override Node Build() =>
        Kit.Popup(
            "创建俱乐部",
            onClose: null,
            Kit.Line(Kit.IconTile(Tone.Reward, Glyph.ShieldStar), Kit.Muted("每段传奇都从一个名字开始。").Grow())
                .Gap(Theme.Margin),
            NameField("俱乐部名称", input_club = NameInput(), OnClick_randomClubName, "btn_randomClub"),
            NameField("经理名称", input_manager = NameInput(), OnClick_randomManagerName, "btn_randomManager"),
            Kit.Stack(
                Kit.Section("国家"),
                countryList = Layouts.Create(
                    new PickList(Kit.Line(img_country = Kit.Image(44), text_country = Kit.Strong()))
                )
            ),
            Kit.Primary("下一步", Create).Named("btn_create")
        );

    static TextField NameInput()
    {
        var field = Kit.Input(GeneralUtils.GetCharacterLimit());
        field.Changed += _ => Censor(field);
        // This covers only the field's own limit; Create tests both ends of the range when the
        // button is pressed.
        field.LimitReached += () => Feedback.Toast("名字长度需在4-16个字符之间");
        return field;
    }

    static Column NameField(string key, TextField field, Action onRandom, string buttonName) =>
        Kit.Stack(
            Kit.Section(key),
            Kit.Line(
                field.Grow(),
                Kit.IconButton(Glyph.Dice5, onRandom, Tone.Info).Sized(Theme.TapHeight).Named(buttonName)
            )
        );
}
