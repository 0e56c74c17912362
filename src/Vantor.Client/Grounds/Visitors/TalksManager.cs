namespace Vantor.Client.Grounds;

public enum enRoleType
{
    trainPlayer,
    fans,
    pedestrianRole,
    coachRole,
}

/// <summary>Opens the talk with somebody on the grounds.</summary>
public static class TalksManager
{
    /// <param name="type">The speaker's figure: a fan's look, or a passer-by's counted on from <see cref="TrioutAllObjItem.FirstId"/>.</param>
    /// <param name="b_type">Who speaks.</param>
    /// <param name="mood">Chooses the opening line.</param>
    /// <param name="callBacl">Runs when the talk is over.</param>
    public static void showTalksView(int type, enRoleType b_type, int mood, Action callBacl)
    {
        SoundController.Instance.PlaySound(EnSound.emoji);
        if (PageManager.Instance.ShowPage(PageConfig.PageBusinessTalksPopup, type, (int)b_type, mood) is { } page)
            page.Callback_close += callBacl;
        else
            callBacl();
    }
}
