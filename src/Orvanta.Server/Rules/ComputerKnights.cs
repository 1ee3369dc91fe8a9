namespace Orvanta.Server;

/// <summary>
/// The knights that nobody plays. They are never stored: each is drawn anew from its id, the current tables and the
/// number of days that the world has lived, so it is the same on every server that has lived as long, keeps up with
/// the content, and grows from one game day to the next as a player would.
/// </summary>
internal sealed class ComputerKnights
{
    private const int LevelsPerSkillLevel = 12;
    private const int LevelsPerKnowledgeLevel = 10;
    private const int MaxKnowledgeLevel = 6;

    /// <summary>The pose of the line that a knight says to one who would recruit it.</summary>
    private const int RecruitPose = 117;

    private readonly Rulebook rules;
    private readonly WorldGrowth growth;
    private readonly Dictionary<string, Fellowship> fellowships;

    /// <summary>The knights as the world's days have left them, replaced whole when a day turns.</summary>
    private volatile Cast cast;

    /// <summary>The knights that nobody plays, as they stand after so many days of the world.</summary>
    public ComputerKnights(Rulebook rules, int days = 0)
    {
        (this.rules, growth) = (rules, new WorldGrowth(rules));
        var roster = rules.Content.Roster;
        Loans = [.. roster.Loans.Select(entry => Build(rules, entry))];
        fellowships = roster.Supports.Concat(roster.Rivals).Concat(roster.Guests.Values.SelectMany(bar => bar))
            .Where(entry => entry.Social is not null)
            .ToDictionary(entry => $"{entry.Id}", entry => entry.Social!);
        cast = Draw(days);
    }

    /// <summary>They fight in the first battle only, and cannot be befriended, so they never grow.</summary>
    public List<Player> Loans { get; }

    public List<Player> Supports => cast.Supports;
    public List<Player> Ranked => cast.Ranked;

    /// <summary>By the scene name of the lounge bar where they wait to be recruited.</summary>
    public Dictionary<string, List<Player>> Guests => cast.Guests;

    /// <summary>How many days of the world the knights have lived.</summary>
    public int Days => cast.Days;

    public Player? Find(string id) => cast.ById.GetValueOrDefault(id);

    /// <summary>One that may be befriended, by its name in any letter case.</summary>
    public Player? FindByName(string name) =>
        cast.ById.Values.FirstOrDefault(knight => PlayerStore.NameKey(knight.Name) == PlayerStore.NameKey(name));

    /// <summary>How a computer-run knight keeps in touch with its friends; null for one that does not.</summary>
    public Fellowship? SocialOf(string id) => fellowships.GetValueOrDefault(id);

    /// <summary>
    /// Brings the knights to the given day of the world, all the days since the last in one go, and tells of each
    /// ranked one, which then stands elsewhere; nothing when they are there already. The knights that requests hold
    /// stay as they were: the grown ones are new.
    /// </summary>
    public void GrowTo(int days, Action<Player> moved)
    {
        lock (growth)
        {
            if (days > cast.Days)
            {
                cast = Draw(days);
                cast.Ranked.ForEach(moved);
            }
        }
    }

    public bool HasName(string name) =>
        cast.ById.Values.Concat(Loans).Any(knight => NameRules.LookKey(knight.Name) == NameRules.LookKey(name));

    private Cast Draw(int days)
    {
        var roster = rules.Content.Roster;
        Player Grown(RosterEntry entry)
        {
            var knight = Build(rules, entry);
            growth.Grow(knight, entry.Id, days);
            return knight;
        }

        var cast = new Cast(
            days,
            [.. roster.Supports.Select(Grown)],
            [.. roster.Rivals.Select(Grown)],
            roster.Guests.ToDictionary(bar => bar.Key, bar => bar.Value.Select(Grown).ToList()));
        LeadTheirTeams(cast);
        return cast;
    }

    /// <summary>An arena team stands by the points of its first member, which each of its knights takes.</summary>
    private void LeadTheirTeams(Cast cast)
    {
        foreach (var team in rules.Content.Arena.Teams)
        {
            var members = team.Members.Select(id => cast.ById.GetValueOrDefault($"{id}")).OfType<Player>().ToList();
            foreach (var member in members)
            {
                member.Arena.Score = members[0].Arena.Score;
            }
        }
    }

    private static Player Build(Rulebook rules, RosterEntry entry)
    {
        var random = new Random(entry.Id);
        var knight = new Player
        {
            Id = $"{entry.Id}",
            Name = entry.Name,
            IsComputer = true,
            Appearance = Looks(entry, random),
            Exp = rules.ExpOfLevel(entry.Level),
            BattleSlots = [0, 1, 2, 3],
            Suit = Wardrobe.Keys(rules, entry.Job).First(),
        };
        if (entry.Lines is { } lines)
        {
            knight.SpeechLines[rules.Job(entry.Job).posedialog_id] = lines.Opening;
            knight.SpeechLines[RecruitPose] = lines.Recruit;
        }

        Train(knight, entry, random);
        Wardrobe.Outfit(rules, knight, knight.Suit, knight.Job, now: 0);
        Enrich(rules, knight, entry.Level, random);
        return knight;
    }

    private static Appearance Looks(RosterEntry entry, Random random)
    {
        var offset = entry.Gender == EGender.Male ? Appearance.MaleOffset : 0;
        int Pick<T>()
            where T : struct, Enum =>
            random.Next(Enum.GetValues<T>().Count(value => Convert.ToInt32(value) is >= 0 and < Appearance.MaleOffset));

        var likeness = entry.Likeness ?? new Likeness(
            (ESkinColor)(offset + Pick<ESkinColor>()),
            (EHairStyle)(offset + Pick<EHairStyle>()),
            (EHairColor)Pick<EHairColor>(),
            (EEyeColor)Pick<EEyeColor>());
        return new Appearance
        {
            Gender = entry.Gender,
            Job = entry.Job,
            Body = (EBody)offset,
            Face = (EFace)offset,
            SkinColor = likeness.Skin,
            HairStyle = likeness.Hair,
            HairColor = likeness.HairColor,
            EyeBrow = (EEyeBrow)Pick<EEyeBrow>(),
            EyeBrowColor = likeness.HairColor,

            // The later eyes come in one colour only.
            Eye = (EEye)(offset + random.Next((int)EEye.G228)),
            EyeColor = likeness.EyeColor,
            Mouth = (EMouth)Pick<EMouth>(),
        };
    }

    private static void Train(Player knight, RosterEntry entry, Random random)
    {
        var attributes = Enumerable.Range(0, Player.AttributeCount).ToArray();
        random.Shuffle(attributes);
        for (var point = 0; point < entry.Points; point++)
        {
            // The lower of two draws gives each knight a favourite attribute.
            var liking = Math.Min(random.Next(attributes.Length), random.Next(attributes.Length));
            knight.AttributePoints[attributes[liking]]++;
        }

        for (var position = 0; position < Player.SkillCount; position++)
        {
            var least = knight.BattleSlots.Contains(position) ? 1 : 0;
            knight.SkillLevels[position] = least + random.Next(entry.Level / LevelsPerSkillLevel + 1);
        }

        for (var position = 0; position < Player.KnowledgeCount; position++)
        {
            var most = Math.Min(entry.Level / LevelsPerKnowledgeLevel, MaxKnowledgeLevel);
            knight.KnowledgeLevels[position] = random.Next(most + 1);
        }
    }

    private static void Enrich(Rulebook rules, Player knight, int level, Random random)
    {
        knight.Wallet.Earn(ItemCoinType.money, random.Next(level * level * 200));
        knight.Wallet.Earn(ItemCoinType.topaz, random.Next(level * 12));
        knight.Wallet.Earn(ItemCoinType.ululu, random.Next(level * 60));
        var weapons = rules.Tables.Item.param.FindAll(row => Collection.IsWeapon(row) && row.level <= level);
        for (var count = 0; count < level && weapons.Count > 0; count++)
        {
            knight.Inventory.Add(weapons[random.Next(weapons.Count)], 1, now: 0);
        }
    }
}
