/*
 * Walks through the club's buildings once per language: it grants packs, raises the buildings,
 * restores tired footballers in the lounge, photographs three more buildings and treats injuries
 * in the infirmary. Open shows a building's popup and LookInto fills it with chosen visitors; Rest
 * and Treat then tap its controls and compare the panel with the packs. All steps share one
 * journey, so the packs must be granted before Rest and Treat spend them.
 */
using Vantor.LocalServer.GameData;
using Vantor.LocalServer.Shop;
using Vantor.LocalServer.Squad;

namespace Vantor.Tour;

/// <summary>Looking in on the footballers in the buildings, and restoring them with packs.</summary>
public class FacilitiesJourney
{
    /// <summary>
    /// Looked up afresh at each use, because Open closes the pages and shows another popup. It
    /// throws while no popup is open.
    /// </summary>
    static BuildPlayerPanel Panel => PageManager.Instance.GetOpenPage<PageBuildPopupView>()!.buildPlayerPanel;

    /// <summary>
    /// Empty slots are left out, so an index counts footballers and not places. Each call makes a
    /// new list.
    /// </summary>
    static List<BuildPlayerItem> Taken =>
        [.. Panel.Node.GetBelow<BuildPlayerItem>().Where(slot => slot.playData is not null)];

    [Theory, MemberData(nameof(Journey.Languages), MemberType = typeof(Journey))]
    public void RestAndTreatment(string language)
    {
        using var j = new Journey("facilities", language).EnterClub();
        j.Arrange(call => Holdings.Grant(call, (ItemIds.EnergyPack, 20), (ItemIds.MedicalPack, 30)));
        j.RaiseBuildings(1);
        j.Wait(1);
        Rest(j);
        foreach (var kind in (BuildingKind[])[BuildingKind.Gym, BuildingKind.Tactical, BuildingKind.HotSprings])
        {
            LookInto(j, kind, 70, 100, 40);
            j.Shoot($"{kind}");
        }
        Treat(j);
    }

    static void Open(Journey j, BuildingKind kind)
    {
        PageManager.Instance.CloseAllPage_main();
        j.Wait(1);
        BuildingController.Instance.getBuildItemById(kind)!.OpenPopup();
        j.Await<BuildPlayerPanel>();
        j.Wait(0.5f);
    }

    // Who goes where is up to the footballers, so the visitors are announced here.
    static void LookInto(Journey j, BuildingKind kind, params uint[] energies)
    {
        Open(j, kind);
        List<string> ids = [];
        // Whoever is there already is sent out first, so that only the visitors announced below
        // remain. Taken is a copy, so slots may empty during the loop.
        Taken.ForEach(slot => ObserverConfig.change_businees_play_out.Broadcast(slot.playData!.ID, "", kind));
        j.Arrange(call =>
        {
            var visitors = call.State<Roster>().Players[..energies.Length];
            foreach (var (player, energy) in visitors.Zip(energies))
                player.Condition = energy;
            call.Push(new Proto.FootballerUpdateNotify { PlayerInfo = { visitors } });
            ids = [.. visitors.Select(player => player.Id)];
        });
        j.Wait(0.2f);
        ids.ForEach(id => ObserverConfig.change_businees_play_in.Broadcast(id, kind));
        j.Wait(0.3f);
    }

    static void Rest(Journey j)
    {
        LookInto(j, BuildingKind.Lounge, 70, 95);
        j.Shoot("lounge");
        var (tired, fresh) = (Taken[0], Taken[1]);
        j.Tap(fresh.plusBtn);
        j.Tap(fresh.plusBtn);
        j.Tap(tired.plusBtn);
        Assert.Equal(2, Panel.useItemOnce);
        j.Shoot("chosen");
        j.Tap("backBtn");
        Assert.Empty(Panel.idDictionary);
        j.Tap("huifuBtn");
        // Two packs for the one at 70 and one for the one at 95 make three.
        Assert.Equal(3, Panel.useItemOnce);

        // Packs chosen for somebody who leaves are not spent.
        var leaver = fresh.playData!;
        ObserverConfig.change_businees_play_out.Broadcast(leaver.ID, "", BuildingKind.Lounge);
        long held = GameItemManager.Instance.GetStrengthBoxNum();
        j.Tap("sureBtn");
        j.Shoot("restored");
        // The leaver's pack drops out of the three, so two are spent: 70 rises to 100 and 95
        // stays.
        Assert.Equal(held - 2, GameItemManager.Instance.GetStrengthBoxNum());
        Assert.Equal((100u, 95u), (tired.playData!.strength, leaver.strength));
    }

    static void Treat(Journey j)
    {
        j.Arrange(call =>
        {
            var hurt = call.State<Roster>().Players[5..7];
            hurt.ForEach(player => (player.Injury, player.InjuryDays) = (Tables.All.InjuryTable[0].Id, 3));
            call.Push(new Proto.FootballerUpdateNotify { PlayerInfo = { hurt } });
        });
        Open(j, BuildingKind.Infirmary);
        Assert.Equal([true, true, false], Taken.Select(slot => slot.playData!.levelHospTime > 0));
        j.Shoot("infirmary");
        j.Tap("huifuBtn");
        // Five packs for each day of injury: two footballers with three days each would take 5 * 6
        // = 30, as many as were granted.
        Assert.Equal(5 * Taken[..2].Sum(slot => slot.playData!.injuryDays), Panel.useItemOnce);
        j.Tap("sureBtn", settle: 2);
        Assert.True(Assert.Single(Taken).playData!.levelHospTime > 0);
        Assert.Equal(1, BuildingController.Instance.getBuildItemById(BuildingKind.Infirmary)!.trainPlayerNum);
        j.Shoot("admitted");
    }
}
