namespace Tarnvale.Client.Tools;

// A new hero, dressed as the creation page would dress it from random picks.
public sealed partial class Robot
{
    const int MostHeroes = 4;
    const string Letters = "ABC";
    const short Missing = -1;

    void OnGS_UNIT_CREATE_REQ()
    {
        if (FreeHeroId() is not { } hero)
        {
            Log.Error("Can not create unit???");
            return;
        }
        var (hair, face, body, leg, foot) = Dress(hero);
        if (hair < 1 || face < 1)
            Log.Error($"UnitID={hero}, HairId={hair}, FaceId={face}");
        game.OnGS_UNIT_CREATE_REQ(hero, hair, face, body, leg, foot);
    }

    /// <summary>The first of heroes 1 to 4 that the account lacks.</summary>
    short? FreeHeroId()
    {
        for (short hero = 1; hero <= MostHeroes; hero++)
            if (!accInfo.m_dictUnitInfo.ContainsKey(hero))
                return hero;
        return null;
    }

    /// <summary>Hair, face, then a set of basic clothes; the feet take the set's third piece when no boots exist.</summary>
    (short Hair, short Face, short Body, short Leg, short Foot) Dress(short hero)
    {
        short hair = DictCostume.GetSingleByType(hero, $"Hair_{Letters[random.Next(3)]}{random.Next(3)}");
        short face = DictCostume.GetSingleByType(hero, $"Face_{random.Next(3)}");
        short foot = DictCostume.GetSingleByType(hero, "Basic");
        var set = DictCostume.GetEnumeratorByType(hero, $"Basic_{random.Next(3)}")?.ToList() ?? [];
        short body = set.ElementAtOrDefault(0);
        short leg = set.ElementAtOrDefault(1);
        if (foot == Missing)
            foot = set.ElementAtOrDefault(2);
        return (hair, face, body, leg, foot);
    }
}
