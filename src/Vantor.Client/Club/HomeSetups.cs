namespace Vantor.Client.Club;

/// <summary>Changes to the home-match setup: a copy of the whole setup with one field replaced, which the server checks.</summary>
public static class HomeSetups
{
    public static Proto.Club.Types.MatchSetup Current() =>
        GameDataManager.Instance.matchSetupInfo?.Setup?.Clone() ?? new();

    /// <summary>Saves under the loading mask and stores the server's setup, which tells the pages.</summary>
    public static void Save(Proto.Club.Types.MatchSetup setup, Action saved) =>
        ClubManager.Instance.RequestMatchSetupSave(
            setup,
            Feedback.Masked<Proto.MatchSetupSaveResponse>(reply =>
            {
                GameDataManager.Instance.UpdateMatchSteup(reply.Setup);
                saved();
            })
        );
}
