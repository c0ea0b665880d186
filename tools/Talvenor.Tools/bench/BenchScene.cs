namespace Talvenor.Tools;

/// <param name="Play">What happens before each step to keep the scene going.</param>
/// <param name="AllocationReach">The most managed bytes that a frame may allocate.</param>
sealed record BenchScene(string Name, Func<TestGame> Start, Action Play, int AllocationReach = 512)
{
    const int Enemies = 10, Pets = 5, Cells = 150;
    const float FastSpeed = 1.5f;
    const double Health = 1e60;
    const string Season = "FrostCrown";

    public static BenchScene Calm => new("calm battle", () => TestGame.Start(Saves.MidGame), () => { }, AllocationReach: 64);

    public static BenchScene[] All =>
    [
        Calm, new("heavy battle", StartHeavy, Reinforce, AllocationReach: 256), new("inventory", OpenToys, Scroll, AllocationReach: 256),
        new("season battle", StartSeason, () => { }, AllocationReach: 128),
    ];

    /// <summary>The late game with all six skills on auto.</summary>
    public static TestGame StartAutoCasting() => TestGame.Start(Saves.LateGame).Click("skills/auto");

    static TestGame StartHeavy()
    {
        var game = StartAutoCasting();
        ActingRelics.Equip();
        MainModel.freex2BattleSpeed = false;
        return game.Click("speed").WaitUntil(() => MainModel.battleSpeed == FastSpeed)
            .WaitUntil(() => game.FindAll<ObjectPetBase>().Count == Pets)
            .WaitUntil(() => GameLogic.instance.player.IsAttack);
    }

    // Dummies take every hit, and one falls each second, so that there are deaths and coins too.
    static void Reinforce()
    {
        var enemies = GameLogic.instance.enemies;
        if (Time.Frame % Time.StepsPerSecond == 0 && enemies.Count > 0) enemies[0].TakeDamage(Health, hasCrit: false);
        while (enemies.Count < Enemies) SkillRange.AddDummy(Rng.Range(-100f, 400), Rng.Range(150f, 300), health: Health);
    }

    /// <summary>The season that the shipped calendar runs on the first day, entered as its door does, fighting on its own.</summary>
    static TestGame StartSeason()
    {
        var game = TestGame.Start(Saves.MidGame);
        if (!SeasonCalendar.Start(Season)) throw new HarnessException($"{Season} does not run.");
        ModeEventController.EnterSeason(Season);
        return game.WaitUntil(() => MainModel.currentPlayMode == PlayMode.LiveOpsEvent && GameLogic.instance.player.IsAttack);
    }

    static TestGame OpenToys()
    {
        var game = TestGame.Start(Saves.LateGame);
        var heroes = CharacterModel.characterConfig.characters;
        for (int i = ToyModel.toys.Count(); i < Cells; i++)
        {
            string hero = heroes[i % heroes.Count].characterID;
            ToyController.CollectNewToy(ToyModel.toyConfig.GetToyByCharacter(hero, (ItemRarity)(i % 5))!);
        }
        game.Click("bar/hero").Click("slot-toy").WaitUntil(() => game.Count("toys/cell") >= Cells, limit: 1).Wait(1);
        Input.Current.PointerMove(game.Find<ScrollView>("toys").WorldRect.Center);
        return game;
    }

    // Ten notches a second, down for three seconds and up for three.
    static void Scroll()
    {
        if (Time.Frame % 6 == 0) Input.Current.Wheel(Time.Frame / 180 % 2 == 0 ? -1 : 1);
    }
}
