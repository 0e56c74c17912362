/*
 * Handles two requests that alter a footballer: one dresses him, the other renames and renumbers
 * him. Both find him in the caller's Roster, and each change is checked and paid for before it is
 * made on the shared Proto.Player. Line-ups refer to footballers by shirt number, so a new number
 * must also be written into the roster's setups, or they would point at the wrong man.
 */
namespace Vantor.LocalServer.Squad;

/// <summary>Changes a footballer's looks, names and shirt number.</summary>
static class Makeovers
{
    const uint HighestNumber = 99;
    const int LongestName = 24;

    /// <summary>Uses up one of each item named. A face or hair of 0 keeps his own, and takes a suit off.</summary>
    [Handles(Proto.Types.UseAvatarReq)]
    static Proto.UseAvatarResponse Dress(Call call, Proto.UseAvatarRequest request)
    {
        var player = call.State<Roster>().Find(request.Id);
        // Exactly one side may be asked for: a suit, or a face, hair or both. Skin 5 with Hair 3
        // is refused, and so is a request with all three 0.
        call.Require(request.Skin != 0 ^ (request.Face != 0 || request.Hair != 0), Codes.BadRequest);
        player.Face = PutOn(Conf.ItemType.Face, request.Face) ?? player.Face;
        player.Hair = PutOn(Conf.ItemType.Hair, request.Hair) ?? player.Hair;
        // Unlike face and hair, a suit does not fall back to the old one, so a change of face or
        // hair clears it.
        player.Skin = PutOn(Conf.ItemType.Skin, request.Skin) ?? 0;
        TaskProgress.Add(call, Conf.TaskType.ChangeFootballerAvatar);
        return new()
        {
            Id = player.Id,
            Face = player.Face,
            Hair = player.Hair,
            Skin = player.Skin,
        };

        uint? PutOn(Conf.ItemType kind, uint item)
        {
            if (item == 0)
                return null;
            call.Require(Tables.Items(kind).Contains(item), Codes.BadRequest);
            Holdings.Charge(call, item, 1);
            return item;
        }
    }

    /// <summary>Number 0 keeps his number; one that is taken is swapped.</summary>
    [Handles(Proto.Types.ChangePlayerNameReq)]
    static Proto.ChangePlayerNameResponse Rename(Call call, Proto.ChangePlayerNameRequest request)
    {
        var roster = call.State<Roster>();
        var player = roster.Find(request.Id);
        call.Require(request.Number <= HighestNumber, Codes.BadRequest);
        call.Require(IsFit(request.FirstName) && IsFit(request.LastName), TrainingCodes.UnfitName);
        Holdings.Charge(call, ItemIds.Coins, Tables.Setting(Tables.All.PlayerMisc, "renameGoldCost", 1));

        // The old number is held here because the wearer and the line-ups still need it after the
        // player's own is replaced.
        var (old, wanted) = (player.Number, request.Number == 0 ? player.Number : request.Number);
        var wearer = roster.Players.Find(other => other != player && other.Number == wanted);
        wearer?.Number = old;
        (player.Name, player.LastName, player.Number) = (request.FirstName.Trim(), request.LastName.Trim(), wanted);
        // If 7 takes 10 from a team-mate, 7 becomes 10 and 10 becomes 7 in these lists, so both
        // men keep their places.
        foreach (var setup in roster.Setups)
        {
            foreach (var numbers in new[] { setup.Formation.Players, setup.BenchPlayers, setup.SetPieceTakers })
                Swap(numbers, old, wanted);
        }
        return new()
        {
            Id = player.Id,
            FirstName = player.Name,
            LastName = player.LastName,
            Number = wanted,
            ReplaceTarget = wearer?.Id ?? "",
            ReplaceNumber = wearer?.Number ?? 0,
            Setups = { roster.Setups },
        };
    }

    // Names end up inside texts with tags and placeholders.
    static bool IsFit(string name) =>
        name.Trim().Length is > 0 and <= LongestName
        && !name.Any(letter => char.IsControl(letter) || "<>{}".Contains(letter))
        && !Names.HasInvisibles(name);

    /// <summary>
    /// Tests an entry against both numbers in one pass; two replacements in turn would change the
    /// first result back.
    /// </summary>
    static void Swap(IList<uint> numbers, uint one, uint other)
    {
        for (var i = 0; i < numbers.Count; i++)
            numbers[i] =
                numbers[i] == one ? other
                : numbers[i] == other ? one
                : numbers[i];
    }
}
