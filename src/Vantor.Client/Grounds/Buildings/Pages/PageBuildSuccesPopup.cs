/*
 * Celebrates a new level of the training field and reveals its programmes one after another. Open
 * reads the programmes from the field's current table row, takes a pooled card for each, and hides
 * it until its turn. A timer per card then shows it and shrinks it to its normal size. OnClose
 * gives the cards back, so the next opening starts with an empty list.
 */
namespace Vantor.Client.Grounds;

/// <summary>Presents, one by one, the programmes that the training field's new level has opened.</summary>
[Layout(PageConfig.PageBuildSuccesPopup)]
public sealed class PageBuildSuccesPopup : PageBase
{
    const float SecondsPerCard = 0.4f;
    const float CardWidth = 124;
    const float FirstScale = 1.4f;

    readonly FlyEffectEx effect = Layouts.Create<FlyEffectEx>();
    Label level = null!;
    Widget heading = null!;
    Widget trainUIList = null!;

    public override void Open(params object?[] args)
    {
        base.Open(args);
        // The training field has to exist before this page is opened, since its level and row are
        // read without a check.
        var field = BuildingController.Instance.getBuildItemById(BuildingKind.Train)!;
        // A missing table row counts as no programmes, which leaves the congratulation without a
        // list.
        int[] sportList =
        [
            .. BuildTable.Instance.getBuildItem(field.building.ConfId)?.TrainPrograms.Select(id => (int)id) ?? [],
        ];
        level.Text = GameText.GetNamedLevelText(GameText.GetBuildName(BuildingKind.Train), field.level);
        // Heading and list go together, so a level that opens nothing shows no empty section.
        heading.Active = trainUIList.Active = sportList.Length > 0;
        foreach (var (place, programme) in sportList.Index())
        {
            var card = Pool.Take<BuildTrainUIItem>(trainUIList);
            card.init(programme, locked: false, field.level);
            // The card takes its place in the list at once but is transparent, and starts at 1.4
            // times its size.
            card.Widget.Width(CardWidth).Scaled(FirstScale).Alpha = 0;
            // The first card appears after 0.4 s and the third after 1.2 s. The shrinking also
            // takes 0.4 s, so one card settles as the next appears.
            After(
                (place + 1) * SecondsPerCard,
                () =>
                {
                    card.Widget.Alpha = 1;
                    card.Node.ScaleTo(1, SecondsPerCard).Eased(Ease.InOutQuart);
                }
            );
        }
        effect.Play(null, null);
    }

    protected override void OnClose() => Pool.ReturnChildren(trainUIList);

    protected override Node Build() =>
        new Widget(
            Kit.Radiance(Tone.Reward),
            Kit.Popup(
                "升级成功",
                OnClickClose,
                Kit.Image($"img_building_{(int)BuildingKind.Train}", 120).AlignSelf(Align.Center),
                level = Kit.Title().Centered(),
                heading = Kit.Section("解锁新的训练项目"),
                trainUIList = new WrapRow().Gap(Theme.Tight).Justify(Justify.Center),
                Kit.Primary("确定", OnClickClose)
            ),
            effect
        ).Fill();
}
