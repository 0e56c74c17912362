/*
 * Shows the result of a finished upgrade from two row ids handed to Open, the old one and the new
 * one. Closing it also requests the stadium's record anew, for which the new id is kept in a
 * field.
 */
namespace Vantor.Client.Grounds;

/// <summary>Announces the stadium's new level and seats.</summary>
[Layout(PageConfig.PageFieldBuildSuccess)]
public sealed class PageFieldBuildSuccess : PageBase
{
    readonly GainRow level = Layouts.Create<GainRow>();
    readonly GainRow seats = Layouts.Create<GainRow>();
    Picture picture = null!;
    uint new_configId;

    public override void Open(params object?[] args)
    {
        base.Open(args);
        new_configId = (uint)args.NumberAt(1);
        var (before, after) = (
            BuildTable.Instance.getBuildItem((uint)args.NumberAt(0)),
            BuildTable.Instance.getBuildItem(new_configId)
        );
        picture.SetSprite(GameImage.GetStadiumTexture(GameDataManager.Instance.clubData.MatchStadium));
        // The old level is the new one less one, not read from the old row: level 5 shows 4 and 5.
        // A missing new row counts as level 1.
        level.Show(
            Glyph.Stadium,
            "等级",
            GameText.GetLevelText((after?.Lv ?? 1) - 1),
            GameText.GetLevelText(after?.Lv ?? 1)
        );
        // Seats do come from both rows; a missing row leaves its side blank.
        seats.Show(Glyph.Seat, "座位数", $"{before?.Buff?.Cap}", $"{after?.Buff?.Cap}");
        SoundController.Instance.PlaySound(EnSound.completed);
    }

    public override void OnClickClose()
    {
        base.OnClickClose();
        // The request goes out only if the new row's id finds a building and that building is a
        // stadium.
        if (GBuildManager.Instance.GetBuilding(new_configId) is { Kind: BuildingKind.Stadium } stadium)
            GBuildManager.Instance.RequestOneBuildingInfo(stadium.building.Id, null);
    }

    protected override Node Build() =>
        new Widget(
            Kit.Radiance(Tone.Reward),
            Kit.Popup(
                "升级成功",
                OnClickClose,
                picture = Kit.Banner().Height(220),
                level,
                seats,
                Kit.Primary("确定", OnClickClose)
            )
        ).Fill();
}
