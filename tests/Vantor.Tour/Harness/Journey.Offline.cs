namespace Vantor.Tour;

// What a page scene seeds its managers with, in place of a server.
partial class Journey
{
    /// <summary>A manager of level 10 who has seen every first-visit talk, with the services of a game that has started.</summary>
    public Journey SeedManager(string name = "Anna Weiss", string club = "Harbour Town")
    {
        MainManager.Instance.Init();
        GameDataManager.Instance.OnHandleMessage(
            new Proto.UserInfo
            {
                ID = 1001,
                Name = name,
                ClubName = club,
                Level = 10,
                GuideStep = 999,
            }
        );
        PagePlayerInfo.IsGuided_frisr = PagePlayerInfo.IsGuided_frist_train = true;
        return this;
    }

    /// <summary>The club's footballers, in shirt order, as the squad reply would bring them.</summary>
    public Journey SeedSquad(params Proto.Player[] players)
    {
        TeamManager.Instance.OnHandleMessage(new Proto.SquadInfoResponse { Players = { players } });
        return this;
    }

    /// <summary>A fit footballer with middling attributes.</summary>
    public static Proto.Player Footballer(uint number, string name, string lastName, Conf.EnPlayerPlaceType role) =>
        new()
        {
            Id = $"p{number}",
            Number = number,
            Name = name,
            LastName = lastName,
            Roles = { (uint)role },
            Age = 24,
            Nationality = 3,
            Condition = 92,
            Morale = 4,
            Height = 181,
            Weight = 76,
            ContractLeft = 2,
            Attrs = { Enumerable.Range(0, 15).ToDictionary(code => (uint)code, code => 55 + code * 2) },
        };
}
