namespace Vantor.Client.Training;

/// <summary>What the training pages work out from the club's training level.</summary>
public static class TrainingRules
{
    public const float bigProgressMinHeight = 350;
    public const float TallBarRange = 740;

    static readonly float[] LevelPositions = [0, 0.135f, 0.351f, 0.567f, 0.784f, 1];

    /// <summary>Where a level stands on the tall level bar; level 5 and above at the top.</summary>
    public static float getProgressPos(uint level) => LevelPositions[Math.Min(level, (uint)LevelPositions.Length - 1)];

    public static Conf.TrainingLevelDefine? Define(uint level) => AvatarTable.Instance.GetTrainLevelDefine(level);

    /// <summary>
    /// "{exp}/{next}" and the fill, or "MAX" and a full bar at the top level. The first level asks for no experience,
    /// so a club that has never trained has nothing to count towards: no text and an empty bar.
    /// </summary>
    public static (string Text, float Fill) Progress(Proto.TrainingLevelInfo record) =>
        Define(record.Level + 1) switch
        {
            null => ("MAX", 1),
            { Exp: <= 0 } => ("", 0),
            var next => ($"{record.Exp}/{next.Exp}", Fill(record.Exp, next)),
        };

    /// <summary>How much of the way to the next level the experience has come; none towards a level that asks for none.</summary>
    public static float Fill(long exp, Conf.TrainingLevelDefine next) =>
        next.Exp > 0 ? Math.Clamp((float)exp / next.Exp, 0, 1) : 0;

    /// <summary>A key of the local store that belongs to the signed-in user.</summary>
    public static string KeyOfUser(string prefix) => $"{prefix}{GameDataManager.Instance.userData.ID}";

    /// <summary>Whether the coach can train anybody on the field now.</summary>
    public static bool CanQuickTrain() =>
        !TrainPlayerManager.Instance.IsYoga
        && TrainController.Instance?.AllTrainPlayerStrengthIsCanQuickTrain() == true;
}
