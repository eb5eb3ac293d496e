/*
 * Checks the authored missions and campaigns as data, joining each campaign's spots to the plans
 * by mission id. Most tests read only the two static lists and build no scene, so one broken entry
 * fails with the scene or campaign it belongs to. Two need a running engine: the campaign names
 * are looked up in a table loaded through Resources, and the kill achievements are read off
 * enemies instantiated from their templates.
 */
using Aerolyn.Content.Aircraft;
using Aerolyn.Content.Art.Theatres;
using Aerolyn.Content.Campaigns;
using Aerolyn.Content.Core;
using Aerolyn.Content.Frontend.Catalogue;
using Aerolyn.Content.Missions;
using Aerolyn.Content.Missions.Building;
using Aerolyn.Content.Missions.Plans;

namespace Aerolyn.Tests.Content.Campaigns;

/// <summary>The rules the authored campaigns and missions must keep, whatever is added to them.</summary>
public sealed class StoryContentTests
{
    private static IReadOnlyList<MissionPlan> Plans => MissionContent.All;

    private static IReadOnlyList<CampaignPlan> Campaigns => CampaignList.All;

    [Fact]
    public void Mission_ids_are_unique_over_every_mode_and_each_campaign_lists_missions_that_exist_once()
    {
        int[] ids = [.. Plans.Select(p => p.Id)];
        // Scenes must be as unique as ids: the plan count serves as the expected number for both.
        Assert.Equal(ids.Length, ids.Distinct().Count());
        Assert.Equal(ids.Length, Plans.Select(p => p.Scene).Distinct().Count());
        int[] listed = [.. Campaigns.SelectMany(c => c.Spots).Select(s => s.MissionId)];
        // Comparing sorted sequences, not sets, catches a mission that is unlisted, listed twice
        // or unknown. With ids 0, 1, 2 a listing of 0, 2, 2 fails.
        Assert.Equal(ids.Order(), listed.Order());

        CampaignPlan first = Campaigns.First(c => c.Mode == GameMode.CAMPAIGN);
        Assert.Equal(0, first.Spots[0].MissionId);
        // Requisites refer to campaigns by name, so two campaigns sharing one would make the next
        // check ambiguous.
        Assert.Equal(Campaigns.Count, Campaigns.Select(c => c.Name).Distinct().Count());
        Assert.All(Campaigns.SelectMany(c => c.Requisites), r => Assert.Contains(Campaigns, c => c.Name == r));

        // A campaign's first mission opens with the campaign; every later one waits for a mission of its own campaign.
        // Landing missions are never completed, so they need nothing and nothing needs them.
        int[] landings = [.. Plans.Where(p => p.Type == MissionType.LANDING).Select(p => p.Id)];
        // The list has to be written out as empty. Left null it would fail here, because null
        // stands for the mission one id lower.
        Assert.All(Plans.Where(p => p.Type == MissionType.LANDING), p => Assert.Equal([], p.Prerequisites!));
        // Null prerequisites mean the default chain: mission 7 needs 6, and mission 0 needs
        // nothing. A mission whose id follows a landing's must therefore name its prerequisites
        // itself, or it would wait on the landing.
        Assert.All(Plans, p => Assert.DoesNotContain(p.Prerequisites ?? (p.Id > 0 ? [p.Id - 1] : []), landings.Contains));
        Assert.All(Catalogue.Pack()._airplanes, a => Assert.DoesNotContain(a.missionPreRequisite, landings.Contains));
        // Landing campaigns are left out because their missions must have no prerequisites, while
        // the loop demands some from every mission after the first.
        foreach (CampaignPlan campaign in Campaigns.Where(c => c.Mode != GameMode.LANDING))
        {
            for (int i = 0; i < campaign.Spots.Count; i++)
            {
                MissionPlan plan = Plans.Single(p => p.Id == campaign.Spots[i].MissionId);
                IReadOnlyList<int> needs = plan.Prerequisites ?? (plan.Id > 0 ? [plan.Id - 1] : []);
                if (i > 0)
                {
                    Assert.All(needs, n => Assert.Contains(campaign.Spots, s => s.MissionId == n));
                    // Assert.All passes on an empty list, so this is what stops a later mission
                    // from being open at once.
                    Assert.NotEmpty(needs);
                }
                else if (campaign.Requisites.Count == 0)
                {
                    Assert.Empty(needs);
                }
            }
        }
    }

    [Fact]
    public void Every_mission_text_is_in_every_language_and_every_key_a_mission_plays_is_in_its_table()
    {
        var englishNames = new HashSet<string>(StringComparer.Ordinal);
        foreach (MissionPlan plan in Plans)
        {
            Dictionary<string, Dictionary<string, string>> table = CSVReader.ReadAndParse(MissionTexts.Table(plan));
            foreach ((string key, Dictionary<string, string> texts) in table)
            {
                // A missing language comes back as null and fails just like a blank text, so each
                // row must fill all the languages, even a row whose key no mission plays.
                Assert.All(MissionTexts.Languages, lang => Assert.False(string.IsNullOrWhiteSpace(texts.GetValueOrDefault(lang)), plan.Scene + " " + key + " " + lang));
            }

            // Gathers the keys the plan refers to. A hidden group with an empty key plays no
            // message and is skipped, and the ending and defend keys count only where the plan has
            // those parts. Presence in the table is enough to test, since the texts were checked
            // above.
            string[] played =
            [
                MissionTable.NameKey, MissionTexts.SuccessTag, MissionTexts.FailedTag,
                .. plan.Radio.Select(r => r.Tag), .. plan.HiddenGroups.Select(g => g.MessageKey).Where(k => k.Length > 0),
                .. plan.Ending?.MessageKeys ?? [], .. plan.Defend is null ? [] : (string[])[MissionTable.DefendNameKey],
            ];
            Assert.All(played, key => Assert.True(table.ContainsKey(key), plan.Scene + " lacks " + key));
            Assert.NotEmpty(plan.Names.Briefing);
            Assert.True(englishNames.Add(plan.Names.Name["en-US"]), plan.Names.Name["en-US"] + " twice");
        }
    }

    [Fact]
    public void Every_campaign_has_tips_in_every_language_and_its_name_in_the_interface_table()
    {
        // The interface table is loaded through Resources, unlike the tips, which are parsed
        // straight from the campaign, so the engine and the core content are set up before it is
        // read.
        using var engine = new EngineFixture();
        CoreContent.Register();
        Dictionary<string, Dictionary<string, string>> global = XmlLangReader.ReadAndParse(Resources.Load<TextAsset>(Localization.GlobalTableName)!);
        foreach (CampaignPlan campaign in Campaigns)
        {
            Dictionary<string, Dictionary<string, string>> tips = CSVReader.ReadAndParse(campaign.Tips);

            // The first row is a heading the loading screen skips; the rest are tips.
            Assert.True(tips.Count >= 2, campaign.Name);
            // The heading row is among these values too, so it also needs its text in every
            // language.
            foreach (Dictionary<string, string> row in tips.Values)
            {
                Assert.All(MissionTexts.Languages, lang => Assert.False(string.IsNullOrWhiteSpace(row.GetValueOrDefault(lang)), campaign.Name + " " + lang));
            }

            Assert.True(global.TryGetValue(campaign.NameKey, out Dictionary<string, string>? name), campaign.NameKey);
            Assert.All(MissionTexts.Languages, lang => Assert.False(string.IsNullOrWhiteSpace(name!.GetValueOrDefault(lang))));
        }
    }

    /// <summary>
    /// Heights are measured against a sea surface at 0, so ground below the water is negative.
    /// Units of hidden and proximity groups are held to the same rules as those placed at the
    /// start. A container's points are judged by the kind of its first unit.
    /// </summary>
    [Fact]
    public void Ships_float_on_open_water_ground_units_stand_on_the_ground_and_aircraft_fly_clear_of_it()
    {
        foreach (MissionPlan plan in Plans)
        {
            IEnumerable<(string Unit, Vector3 At)> units =
            [
                .. plan.Enemies.Concat(plan.HiddenGroups.SelectMany(g => g.Enemies)).Concat(plan.ProximityGroups.SelectMany(g => g.Enemies))
                    .Select(e => (e.Unit.Name, e.At)),
                .. plan.Containers.SelectMany(c => c.Points.Select(p => (c.Units[0].Name, p))),
            ];
            foreach ((string unit, Vector3 at) in units)
            {
                float ground = Ground.HeightAt(plan.Theatre, at.X, at.Z);
                string where = FormattableString.Invariant($"{plan.Scene} {unit} at ({at.X}, {at.Y}, {at.Z}) over {ground:0}");
                switch (unit)
                {
                    // A ship needs both enough depth beneath it and a height of exactly 0, not
                    // merely close to it.
                    case "Enemies/Ship":
                        Assert.True(ground <= -Ground.ShipDepthMetres && at.Y == 0f, where);
                        break;
                    // Half a metre of slack either way: over ground at 120, a height of 120.4
                    // passes and 120.5 fails.
                    case "Enemies/Tank" or "Enemies/Vehicle" or "Enemies/MissileLauncher" or "Enemies/Bunker" or "Enemies/BunkerW":
                        Assert.True(ground >= Ground.DryLandMetres && MathF.Abs(at.Y - ground) < 0.5f, where);
                        break;
                    default:
                        // Any name not listed above counts as an aircraft, so a new ground unit
                        // must be added to the cases. Clearance is taken from the higher of ground
                        // and sea: over a seabed at -40 it needs 150, over a ridge at 300 it needs
                        // 450.
                        Assert.True(at.Y - MathF.Max(ground, 0f) >= 150f, where);
                        break;
                }
            }

            if (plan.Defend is { } defend)
            {
                Assert.All([defend.At, .. defend.Route], p => Assert.True(Ground.HeightAt(plan.Theatre, p.X, p.Z) <= -Ground.ShipDepthMetres, plan.Scene + " tanker"));
            }
        }
    }

    [Fact]
    public void The_first_enemy_or_gate_is_within_twenty_seconds_of_the_start()
    {
        // Twenty seconds at a first jet's cruise speed and a little more, since the enemies close in too.
        const float ReachMetres = 4500f;
        foreach (MissionPlan plan in Plans.Where(p => p.Type != MissionType.LANDING))
        {
            // One near point is enough, but only a course's first gate counts, as the others are
            // flown later. A plan with none of these points makes Min throw, so each mission
            // tested must have at least one.
            IEnumerable<Vector3> first =
            [
                .. plan.Enemies.Select(e => e.At), .. plan.ProximityGroups.Select(g => g.Centre), .. plan.Course?.Gates.Take(1) ?? [],
                .. plan.Survival is { } s ? s.AirPoints.Concat(s.LowPoints).Concat(s.GroundPoints) : [],
            ];
            // Distance is measured on the map only; height is ignored. The reach works out at 225
            // m/s over twenty seconds.
            float nearest = first.Min(p => Vector2.Distance(new Vector2(p.X, p.Z), new Vector2(plan.Spawn.X, plan.Spawn.Z)));
            Assert.True(nearest <= ReachMetres, plan.Scene + " " + nearest);
        }
    }

    [Fact]
    public void The_game_holds_every_kind_of_mission_over_every_theatre_time_and_difficulty()
    {
        // These counts are exact and the campaign sizes follow list order, so adding, moving or
        // removing such missions means changing the numbers here. Most checks below only ask for
        // at least one example.
        Assert.Equal([6, 6, 4], Campaigns.Where(c => c.Mode == GameMode.CAMPAIGN).Select(c => c.Spots.Count));
        Assert.Equal(3, Plans.Count(p => p.Type == MissionType.SURVIVAL));
        Assert.Equal(3, Plans.Count(p => p.Type == MissionType.FREEFLIGHT));
        Assert.Equal(4, Plans.Count(p => p.Type == MissionType.LANDING));
        Assert.Contains(Plans, p => p.Type == MissionType.LANDING && p.Airplanes is { requireCarrier: true });
        Assert.Contains(Plans, p => p.Type == MissionType.LANDING && p.Airplanes is { requireAirport: true });
        // A new theatre, time of day or difficulty fails here until some mission uses it.
        Assert.All(Enum.GetValues<TheatreKind>(), t => Assert.Contains(Plans, p => p.Theatre == t));
        Assert.All(Enum.GetValues<TimeOfDay>(), t => Assert.Contains(Plans, p => p.Time == t));
        Assert.All(Enum.GetValues<Difficult>(), d => Assert.Contains(Plans, p => p.Difficulty == d));

        Assert.Contains(Plans, p => p.Containers.Count > 0);
        Assert.Contains(Plans, p => p.Enemies.Any(e => e.Boss) && p.Enemies.Any(e => e.Target));
        Assert.Contains(Plans, p => p.Defend is { Route.Count: 0 });
        Assert.Contains(Plans, p => p.Defend is { Route.Count: > 0 } && p.WaitForEventToEnd);
        Assert.Contains(Plans, p => p.CountdownMinutes > 0);
        Assert.Contains(Plans, p => p.SurviveSeconds > 0 && p.SurviveRemoteKey.Length > 0 && p.WaitForEventToEnd);
        Assert.Contains(Plans, p => p.MissileZones.Count > 0);
        Assert.Contains(Plans, p => p.ProximityGroups.Count > 0);
        Assert.True(Plans.Max(p => p.HiddenGroups.Count) >= 3);
        Assert.Contains(Plans, p => p.Airplanes is { hasRequirements: true });
        Assert.Contains(Plans, p => p.Extra && p.CoinsPrice == 0 && p.Prerequisites is { Count: > 0 });
        Assert.Contains(Plans, p => p.CoinsPrice > 0);
        Assert.Contains(Plans, p => p.WordlessSlides > 0);
        // Summing the minimums guarantees every wave at least one unit even at its smallest draw;
        // a single unit kind may have a minimum of 0.
        Assert.All(Plans.Where(p => p.Survival is not null), p => Assert.All(p.Survival!.Waves, w => Assert.True(w.Units.Sum(u => u.Min) > 0)));
        Assert.Contains(Plans, p => p.Survival is { AirPoints.Count: > 0, LowPoints.Count: > 0, GroundPoints.Count: > 0 });

        // Every story campaign ends on a mission that plays its ending.
        foreach (CampaignPlan story in Campaigns.Where(c => c.Mode == GameMode.CAMPAIGN))
        {
            MissionPlan last = Plans.Single(p => p.Id == story.Spots[^1].MissionId);
            Assert.True(last.EndGame && last.Ending is { MessageKeys.Count: > 0 }, story.Name);
        }
    }

    [Fact]
    public void Every_achievement_the_content_reports_is_one_the_games_service_knows()
    {
        string[] known = [.. Achievements.All.Select(a => a.Id)];
        string[] reported =
        [
            .. Campaigns.Select(c => c.Achievement), .. Campaigns.Select(c => c.AllTopRankAchievement),
            .. Plans.Select(p => p.Achievement),
        ];
        // An empty id means that nothing is reported, so it is skipped.
        Assert.All(reported.Where(id => id.Length > 0), id => Assert.Contains(id, known));
        Assert.Equal(known.Length, known.Distinct().Count());
    }

    // An id the service was never told of silently never unlocks, and a chain's steps must be the service's own.
    [Fact]
    public void Every_achievement_an_enemy_kill_reports_is_one_the_games_service_knows_with_its_steps()
    {
        using EngineFixture engine = Aerolyn.Tests.Missions.ContentWorld.Content();
        var reported = new List<AchievementsInfo>();
        foreach (Template template in new[] { Enemies.Fighter, Enemies.Ship })
        {
            SceneObject unit = template.Instantiate();
            // The receiver may sit on the unit itself or on a child, so both are searched.
            EnemyKilledEvent? kill = (unit.Get<DamageReceiver>() ?? unit.GetInChildren<DamageReceiver>())!.enemyEvent;
            Assert.True(kill is { IsValid: true }, template.Name);
            reported.AddRange(kill!.achievements);
        }

        foreach (AchievementsInfo info in reported)
        {
            for (int i = 0; i < info.achievementIDs.Length; i++)
            {
                AchievementDefinition known = Assert.Single(Achievements.All, a => a.Id == info.achievementIDs[i]);
                // Ids and steps are parallel arrays: steps of 10 and 50 must match the totals of
                // the first and second id. An achievement without steps must be known with a total
                // of 0.
                Assert.Equal(info.isMultipleSteps ? info.steps[i] : 0, known.TotalSteps);
            }
        }
    }
}
