namespace Vantor.Client.Net;

/// <summary>The order in which models register, which decides whose handler runs first when two take the same message.</summary>
static class ModelOrder
{
    static readonly string[] Names = """
        Activity Business_activity Misc Hello User Club Squad Item Battle Building Transfer League MessageSystem
        SpecialTraining Shop Sponsor Finance Directorate Challenge Task Mail Friend PlayerEvent LuckyShoot
        ChallangeMoney ChallengeStory FirstCharge Passport Rank Invite LoanPlayer
        """.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);

    /// <summary>Every model there is; those not named above come last.</summary>
    public static IEnumerable<INetModel> All() =>
        Catalog.Implementing<INetModel>().OrderBy(Rank).Select(type => (INetModel)Singletons.InstanceOf(type)!);

    static int Rank(Type model) =>
        Array.FindIndex(Names, name => name + "Model" == model.Name) is var at and >= 0 ? at : Names.Length;
}
