/*
 * Shows one way to earn points and takes the player there. SetData keeps the configured id, and
 * onClickJump turns that id into a destination: a page, a building the camera first travels to, or
 * a jump through TaskManager. The ids are written out in the switch, so a new way in the
 * configuration also needs a case there.
 */
namespace Vantor.Client.Shop;

/// <summary>One way to earn points, with a button that leads there.</summary>
public sealed class ItemResourceAlert : ScrBaseItemScript<Conf.DeletionTipDefine>
{
    Picture Image_icon = null!;
    Label Text_tip = null!;
    uint wayId;

    /// <summary>
    /// Reads Index for the stripes, so the row's place in the list must be set before its data.
    /// </summary>
    public override void SetData(Conf.DeletionTipDefine _config)
    {
        (wayId, Text_tip.Key) = (_config.Id, _config.TipInfo);
        Image_icon.SetSprite(_config.Icon);
        // Every other row stands on a card, so that the list reads as stripes.
        Widget.Skin = Index % 2 == 0 ? Theme.Card : null;
    }

    protected override Node Build() =>
        Kit.ListRow(
            Image_icon = Kit.Image(56),
            Text_tip = Kit.Body().Grow(),
            Kit.Button(Tone.Info, "前往", onClickJump).Compact().Named("Btn_jump")
        );

    // The wanted activity is the first of its type.
    static void OpenFansActivities(uint type) =>
        BusinessActivityManager.Instance.RequestBusinessActivityInfo(
            Feedback.Masked<Proto.BusinessActivityInfoResponse?>(_ =>
            {
                (
                    PageManager.Instance.ShowPage(PageConfig.PageClubFansActivity) as PageClubFansActivity
                )?.ShowItemByIndex(type);
            })
        );

    /// <summary>
    /// The callback runs only after the camera has reached the building. Without a controller, or
    /// when the building is not found, nothing happens and the callback is never called.
    /// </summary>
    static void Visit(Conf.BuildingBaseId building, Action<Node> arrived)
    {
        if (BuildingController.Instance?.getBuildItemById(building) is { } item)
            BuildingController.Instance.CameraFocusOnBuild(building, () => arrived(item.Node));
    }

    static void OpenBuilding(Node building) => PageManager.Instance.ShowPage(PageConfig.PageBuildPopupView, building);

    void onClickJump()
    {
        var pages = PageManager.Instance;
        // Comes before the switch, because closing afterwards would also close the page just
        // opened. An id with no case therefore only closes the pages.
        pages.CloseAllPage();
        switch (wayId)
        {
            case 1001:
                pages.ShowPage(PageConfig.PageSignIn);
                break;
            case 1003:
                pages.ShowPage(PageConfig.PageLuckyShoot);
                break;
            // These three share the trip to the office and differ in the activity shown there:
            // 2003 opens type 1, 3001 type 3, and 6001 falls to the default, 8. The page itself
            // waits for the activity information to be answered.
            case 2003 or 3001 or 6001:
                Visit(
                    Conf.BuildingBaseId.Office,
                    _ =>
                        OpenFansActivities(
                            wayId switch
                            {
                                2003 => 1,
                                3001 => 3,
                                _ => 8,
                            }
                        )
                );
                break;
            case 4001:
                Visit(Conf.BuildingBaseId.Restaurant, OpenBuilding);
                break;
            case 5001:
                Visit(Conf.BuildingBaseId.Tactical, OpenBuilding);
                break;
            // The default arm is reached only by 2002, 4002 and 5003, since the case label lets no
            // other unlisted id in.
            case 1002 or 3002 or 5002 or 2001 or 2002 or 4002 or 5003 or 3003:
                TaskManager.Instance.TaskJumpTo(
                    wayId switch
                    {
                        1002 or 3002 or 5002 => Conf.TaskType.WarmUpChallenge,
                        2001 => Conf.TaskType.ConvertFans,
                        3003 => Conf.TaskType.DirectorateMeeting,
                        _ => Conf.TaskType.FameLevel,
                    },
                    null
                );
                break;
        }
    }
}
