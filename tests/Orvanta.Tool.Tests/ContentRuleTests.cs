/*
 * Proves that each content rule reports the fault it exists for and stays silent on the project's
 * own content. A row of Faults names a rule, a place and a fault; the place decides whether
 * WithSource lays a file into a copy of the sources or WithAsset swaps one loaded asset. The rule
 * then runs on the content that results. The project's content is loaded once and shared by the
 * tests through the class fixture, so a test that changes it in place must put it back. A last
 * check compares the rules in the assembly with those in Faults.
 */
using System.Numerics;
using Orvanta.Client.Battle;
using Orvanta.Content;
using Orvanta.Engine;
using Orvanta.Harness;
using Orvanta.Shared;

namespace Orvanta.Tool.Tests;

/// <summary>Each rule of the content check, tripped by one small fault laid over the project's content.</summary>
public sealed class ContentRuleTests(ProjectContent project) : IClassFixture<ProjectContent>
{
    /// <summary>
    /// A rule, the fault that trips it and a part of what it must report. A fault under "table/" or "server/" is a file
    /// laid beside the project's sources, or in the place of one. One at "asset:FOLDER/NAME" is markup that takes the
    /// place of that asset, an attribute that is taken out of it, or "@FILE", the file that it comes from instead.
    /// </summary>
    public static TheoryData<string, string, string, string> Faults => new()
    {
        {
            "BattleAssetRule", "table/pack/Buff/zz.csv",
            "id,effect\n99901,no_such_effect",
            "Entity_Buff 99901: there is no"
        },
        {
            "BattleStageRule", "table/pack/Ai/zz.csv",
            "id,skill_prob_01,skill_prob_02,skill_prob_03\n99901,0.5,0.2,0.1",
            "Entity_Ai 99901: its odds must add up to 1"
        },
        { "BattleUnitRule", "asset:monster/m010", "<Node><Node/></Node>", "m010: a child of its root needs both" },
        {
            "CreatureTableRule", "table/pack/Monster/zz.csv",
            "id,tex_id\n99901,no_such_monster",
            "Entity_Monster 99901: there is no"
        },
        { "EconomyTableRule", "table/pack/Item/zz.csv", "id\n5", "Entity_Item 5: ids this low are taken for coins" },
        {
            "EconomyTableRule", "table/pack/Vip/zz.csv", "id,vyrcoin\n41,100",
            "Entity_Vip 41: each level must follow the one before by id and need more points"
        },
        {
            "EconomyTableRule", "table/pack/Item/zz.csv", "id,type,star,map_icon\n99901,0,7,g00001",
            "Entity_Item 99901: star 7 needs ten Character rows with reinforce_exp"
        },
        {
            "EconomyTableRule", "table/pack/Return/zz.csv", "id,group,type_group,type,drop_id\n99901,99901,1,1,9501",
            "Entity_Return group 99901: no reaction for Paladin, Mage"
        },
        {
            "EconomyTableRule", "table/pack/Item/zz.csv",
            "id,type,map_icon,info_01,open_type,open_id\n99901,26,g00001,901,2,0",
            "Entity_Item 99901: a bag that costs something to open needs an open_count"
        },
        {
            "EconomyTableRule", "table/pack/Return/zz.csv", "id,group,drop_id\n99901,99901,0",
            "Entity_Return 99901: drop_id must name a Drop row"
        },
        {
            "GuideRule", "table/pack/Guide/zz.csv",
            "id,quest_id,time,ui_name_1,dialog_id_1\n99901,0,0,skill_list,99999",
            "Guide 99901, stage 1: there is no Dialog row 99999"
        },
        {
            "GuideRule", "table/pack/Guide/zz.csv",
            "id,quest_id,time,ui_name_1,dialog_id_1\n99901,0,1,hero_list,590001",
            "Guide 99901, stage 1: no hole of BattleGuideUI has a name that contains hero_list"
        },
        {
            "IconRule", "table/pack/Item/zz.csv",
            "id,icon\n99901,no_such_icon",
            "Entity_Item 99901: there is no icon no_such_icon"
        },
        {
            "KnightModelRule", "table/pack/Fashion/zz.csv",
            "id,body_id\n99901,no_such_body",
            "Entity_Fashion 99901: there is no"
        },
        {
            "MessageIdRule", "table/pack/Message/bag.csv", "id,message",
            "SelectGetUI.ReceivedMessage: there is no Message row 421"
        },
        {
            "ParameterKeyRule", "table/pack/Parameter/social.csv", "id,value",
            "GiftRules.CooldownHours: there is no Parameter SEND_GIFT_CD_TIME"
        },
        {
            "ServerContentRule", "server/worlds.json",
            "[]",
            "worlds.json: there must be a world"
        },
        {
            "SkillTableRule", "table/pack/Skill/zz.csv",
            "id,group_id,level,privious_id\n99901,99901,2,0",
            "Entity_Skill 99901: privious_id must name the level before"
        },
        {
            "SkillTableRule", "table/pack/Job/zz.csv",
            "id,skill_id_01,skill_id_02,skill_id_03\n11,13011,13012,16031",
            "Entity_Job 11: Spark, Power Chord share the icon skill_lightning_thunder"
        },
        {
            "StoryRule", "table/pack/Scene/zz.csv",
            "id,scene_name\n99901,no_such_scene",
            "Entity_Scene 99901: there is no scene"
        },
        {
            "TemplateNameRule", "asset:ui/UIHint", "@content/ui/_help/Hint.xml",
            "the template of UIHint must be called UIHint.xml"
        },
        { "TemplateNameRule", "asset:ui/UIHint", "@content/ui/_hub/UIHint.xml", "UIHint belongs in content/ui/_help" },
        {
            "TownRule", "table/pack/Npc/zz.csv",
            "id,template\n99901,no_such_npc",
            "Entity_Npc 99901: there is no model npc/no_such_npc"
        },
        {
            "UnboundHandlerRule", "asset:ui/UIEntrance",
            "click=\"OnClickStart\"",
            "nothing binds or calls UIEntrance.OnClickStart"
        },
    };

    /// <summary>
    /// A new zz.csv adds its rows to those of the table's other files, while a fault at an existing
    /// path, such as Message/bag.csv with a bare header, takes that file's rows away.
    /// </summary>
    [Theory]
    [MemberData(nameof(Faults))]
    public void EachRuleFindsItsFault(string rule, string place, string fault, string expected)
    {
        using var scratch = new ScratchFolder();
        var content = place.StartsWith("asset:", StringComparison.Ordinal)
            ? WithAsset(place["asset:".Length..], fault)
            : WithSource(scratch.Path, place, fault);

        // The rule must find nothing in the unchanged content, so that what it finds next is owed
        // to the fault. A fault may cause further findings; one that contains the expected text is
        // enough.
        Assert.Empty(RuleNamed(rule).Check(project.Content));
        Assert.Contains(RuleNamed(rule).Check(content), found => found.Contains(expected, StringComparison.Ordinal));
    }

    /// <summary>
    /// A scene object's slot is found in a view in which it would stand before the fight: at the side of the field,
    /// nearer than any unit to the view from beyond the end foe and to those of the knights' attacks from that side; in
    /// the middle of the field, between the view behind the knights and the foes.
    /// </summary>
    [Theory]
    [InlineData(-5.3f, 1.6f, "HurtCam_E0")]
    [InlineData(-5.3f, 1.6f, "AttackCam_K0")]
    [InlineData(0f, 1f, "StandbyCam_K4")]
    public void ASceneObjectBeforeTheFightIsFound(float x, float z, string view)
    {
        // This node belongs to the shared content and is not a copy, so moving its slot is what
        // the rule will see.
        var field = ((Node)project.Content.Find("scene", "s105")!.Value).GetAllInChildren<BattleManager>(includeInactive: true).Single();
        Node slot = field.SceneObjPos[0];
        Vector3 rim = slot.Position;
        try
        {
            slot.Position = new Vector3(x, 0, z);
            // ToList completes the check while the slot is moved and lets both assertions read the
            // same findings.
            var faults = RuleNamed("BattleStageRule").Check(project.Content).ToList();
            Assert.Contains(faults, found => found.EndsWith($"the scene object in slot 0 stands in front of the fight in {view}", StringComparison.Ordinal));
            // Slot 1 was not moved, so a finding about it would mean that the rule blames the
            // wrong object.
            Assert.DoesNotContain(faults, found => found.Contains("slot 1", StringComparison.Ordinal));
        }
        finally
        {
            // The slot goes back even when an assertion fails, else later tests would find this
            // fault in the shared content.
            slot.Position = rim;
        }
    }

    [Fact]
    public void EveryRuleHasAFault()
    {
        // Reflection finds the rules, so a new rule class without a row in Faults fails this test,
        // as does a row whose rule is gone.
        var rules = typeof(IContentRule).Assembly.GetTypes()
            .Where(type => type.IsClass && type.IsAssignableTo(typeof(IContentRule)))
            .Select(type => type.Name);
        Assert.Equal(rules.Order(), Faults.Select(row => (string)row[0]).Distinct().Order());
    }

    /// <summary>
    /// The rule must sit in the namespace Orvanta.Tool and have a constructor without parameters.
    /// Each call makes a new instance, so the two checks of a test share no state in the rule.
    /// </summary>
    private static IContentRule RuleNamed(string name) =>
        (IContentRule)Activator.CreateInstance(typeof(IContentRule).Assembly.GetType($"Orvanta.Tool.{name}")!)!;

    /// <summary>The project's sources copied with the fault among them, and the tables read from there.</summary>
    private LoadedContent WithSource(string folder, string place, string fault)
    {
        var source = Path.Combine(folder, "content");
        foreach (var part in new[] { "table", "server", FeatureLocks.Bundle })
        {
            CopyFolder(Path.Combine(project.Paths.Source, part), Path.Combine(source, part));
        }

        // The fault is written after the copy: File.Copy refuses a file that exists, whereas
        // WriteAllText replaces one. The folder in the place must already be among those copied.
        File.WriteAllText(Path.Combine(source, place), fault);
        // The sources come from the copy, but the built output remains the project's, so nothing
        // is built again.
        var paths = new ContentPaths(source, project.Paths.Output);
        return project.Content.WithSource(paths, TableSet.Load(Path.Combine(source, "table", "pack")));
    }

    private LoadedContent WithAsset(string address, string fault)
    {
        // "ui/UIHint" splits into the folder "ui" and the name "UIHint". GetDirectoryName returns
        // backslashes on Windows, while the content's addresses use slashes.
        var (folder, name) = (Path.GetDirectoryName(address)!.Replace('\\', '/'), Path.GetFileName(address));
        var replaced = project.Content.Find(folder, name) ?? throw new ArgumentException($"There is no {address}.");
        if (fault.StartsWith('@'))
        {
            string file = Path.GetFileNameWithoutExtension(fault);
            string bundle = $"{folder}/{file.ToLowerInvariant()}";
            return project.Content.With(replaced with { Bundle = bundle, Name = file, At = $"{fault[1..]}:1" });
        }

        // A fault that opens with "<" is the whole new markup; otherwise it names an attribute to
        // take out. Either way the template is read anew from the markup.
        var markup = fault.StartsWith('<') ? Markup.Parse(fault, address) : Without(replaced, fault);
        return project.Content.With(replaced with { Value = TemplateReader.Read(markup), At = address });
    }

    /// <summary>The built markup of an asset, less an attribute given as name="value".</summary>
    private Markup Without(LoadedAsset asset, string attribute)
    {
        // The markup is read again from the built bundle, since the attribute has to go before
        // TemplateReader turns the markup into the asset's value.
        var entry = project.Paths.ReadBundle(asset.Bundle).Single(entry => entry.Name == asset.Name);
        var markup = Markup.FromBytes(entry.Data);
        // click="OnClickStart" gives the key click and the value OnClickStart. The text is cut at
        // each equals sign, so the value must not contain one.
        var (key, value) = (attribute.Split('=')[0], attribute.Split('=')[1].Trim('"'));
        var owners = markup.DescendantsAndSelf().Where(element => element[key] == value).ToList();
        // If no element carries the attribute any more, the markup would stay whole and the rule
        // would seem to miss its fault; this fails at the cause instead.
        Assert.NotEmpty(owners);
        owners.ForEach(element => element.Attributes.Remove(key));
        return markup;
    }

    private static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(to, Path.GetRelativePath(from, file));
            // Files are listed with their subfolders but without creating them, so each file's
            // folder is made first; making one that exists does nothing.
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }
}
