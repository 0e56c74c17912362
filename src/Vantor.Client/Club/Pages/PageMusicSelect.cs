/*
 * Lists the owned celebration tracks as pooled rows, where a tap on a row chooses it and its play
 * control sounds it. Open builds the rows and marks the ones saved in the home setup, Choose and
 * Play react to the rows' callbacks, and OnClick_save writes the chosen ids back through
 * HomeSetups. OnClose returns the rows to the pool and hands the sound back to the background
 * music.
 */
namespace Vantor.Client.Club;

/// <summary>Up to three celebration tracks, in the order chosen, each to be heard first.</summary>
[Layout(PageConfig.PageMusicSelect)]
public sealed class PageMusicSelect : PageBase<NoArgs>
{
    readonly List<MusicItem> items = [];
    /// <summary>
    /// A subset of items, in the order of choosing. A row's isSelect and its place in this list
    /// must change together, as Choose does.
    /// </summary>
    readonly List<MusicItem> selectItems = [];
    MusicItem? curPlayingItem;
    Column list = null!;
    Widget empty = null!;

    public override bool IsPopup => false;

    protected override void Open(NoArgs args)
    {
        var chosen = HomeSetups.Current().Musics;
        // A null result counts as owning nothing. Sorting by item id gives the rows a fixed order,
        // whatever order the inventory has.
        var owned = (GameItemManager.Instance.GetItems_type(Conf.ItemType.CelebrationMusic) ?? []).OrderBy(item =>
            item.ItemId
        );
        foreach (var (index, item) in owned.Index())
        {
            var row = Pool.Take<MusicItem>(list);
            row.index = index;
            row.SetData(item.ItemId);
            (row.playMusicCallback, row.clickCallback) = (Play, Choose);
            items.Add(row);
        }
        // The order chosen before is kept.
        foreach (uint id in chosen)
            if (items.Find(row => row.musicId == id) is { } row)
            {
                // The loop runs over the saved ids and not the rows, which is what keeps their
                // order. A saved id with no owned row is passed over.
                row.isSelect = true;
                selectItems.Add(row);
            }
        empty.Active = items.Count == 0;
    }

    public void OnClick_save()
    {
        Feedback.Click();
        if (TeamManager.HandleNoDoInBattling())
            return;
        if (selectItems.Count == 0)
        {
            Feedback.Toast("没有选择任何音乐");
            return;
        }
        var setup = HomeSetups.Current();
        var chosen = selectItems.Select(row => row.musicId).ToList();
        if (chosen.Count == setup.Musics.Count && chosen.All(setup.Musics.Contains))
        {
            Close();
            return;
        }
        setup.Musics.Clear();
        setup.Musics.Add(chosen);
        HomeSetups.Save(
            setup,
            () =>
            {
                Close();
                Feedback.Toast("修改成功");
            }
        );
    }

    protected override void OnClose()
    {
        // The track being tried is stopped while its row still belongs to this page, before the
        // rows go back to the pool.
        curPlayingItem?.StopMusic();
        curPlayingItem = null;
        SoundController.Instance.StopMusic();
        items.ForEach(row => row.RecylseToPool());
        items.Clear();
        selectItems.Clear();
        // Comes after StopMusic, so the background track replaces the silence. Without a main
        // scene nothing is started.
        MainScene.Instance?.SwitchMusic(SoundController.Instance.cacheBgMusic);
    }

    void Choose(MusicItem row)
    {
        Feedback.Click();
        if (row.isSelect)
        {
            row.isSelect = false;
            // Removing closes the gap: with A, B, C chosen, a tap on A leaves B, C, and a second
            // tap on A gives B, C, A.
            selectItems.Remove(row);
        }
        else if (selectItems.Count < 3)
        {
            // With three chosen, a tap on a further row does nothing beyond the click feedback;
            // one must be given up first.
            row.isSelect = true;
            selectItems.Add(row);
        }
    }

    void Play(MusicItem row)
    {
        // Stops the previous track before the next starts, so two rows do not sound together.
        curPlayingItem?.StopMusic();
        (curPlayingItem = row).PlayMusic();
    }

    protected override Node Build() =>
        Kit.Page(
            "庆祝音乐",
            OnClickClose,
            Kit.Content(
                Kit.Muted("最多选择3首音乐，主场进球时依次播放").Centered(),
                Kit.Scroll(list = new Column().Gap(4), empty = Kit.Empty(Glyph.MusicOff, "还没有庆祝音乐").Hidden()),
                Kit.Primary("保存", OnClick_save).Named("btn_save")
            )
        );
}
