/*
 * Runs Lua scripts that replace C# methods while the program runs, and checks what such scripts
 * can change, what they are kept from, and that a signed script runs only if unaltered. Most tests
 * call the script environment directly, with the nested Duel classes as targets. The signature
 * test goes through the resource and hotfix managers instead, as a loaded script does.
 */
using System.Runtime.CompilerServices;

namespace Orvanta.Client.Tests;

public class HotfixTests : FoundationTest
{
    /// <summary>
    /// Takes this assembly so that scripts can find the nested test classes by name.
    /// </summary>
    private readonly ScriptEnvironment lua = new(typeof(HotfixTests).Assembly);

    public override void Dispose()
    {
        lua.Dispose();
        base.Dispose();
    }

    [Fact]
    public void AReplacementTakesEffectInACallerThatHasRunHotAndCanBeRemoved()
    {
        var duel = new Duel();
        // Twenty rounds with pauses give the runtime time to recompile the loop with optimisation,
        // where a call to Blow could be inlined. The replacement must still be seen after that.
        for (int round = 0; round < 20; round++)
        {
            Assert.Equal(200_000, SumOfBlows(duel));
            Thread.Sleep(20);
        }

        lua.Run("hotfix.replace('Duel', 'Blow', function(self, power) return power * self.rage end)");
        // The script gives 1 * 7 for each of the 100,000 blows, where the C# method gives 1 * 2.
        Assert.Equal(700_000, SumOfBlows(duel));
        lua.Run("hotfix.replace('Duel', 'Blow', nil)");
        Assert.Equal(200_000, SumOfBlows(duel));
    }

    [Fact]
    public void EveryKindOfMethodCanBeReplacedAndReachesItsBaseVersion()
    {
        // The replacements go in before the Duel below is created, since the one for the
        // constructor acts only on objects made later. It adds to a rage already set to 7, which
        // makes 8.
        lua.Run("""
            hotfix.replace('Duel', '.ctor', function(self) self.rage = self.rage + 1 end)
            hotfix.replace('Joust', 'Blow', function(self, power)
              return hotfix.base('Joust', 'Blow', self, power) + 1
            end)
            hotfix.replace('Duel', 'Name(Int32)', function(number)
              return '決鬥 ' .. number .. game.Duel:Name('!')
            end)
            hotfix.replace('Duel', 'TrySplit', function(self, total) return true, total / 2 end)
            hotfix.replace('Duel', 'First', function(self, items) return items[items.Count - 1] end)
            hotfix.replace('Duel', 'Fight', function(self, done)
              return hotfix.task(function()
                coroutine.yield(1)
                self:Later(function(value) done(value + self.rage) end)
              end)
            end)
            """);
        var duel = new Duel();
        // GrandJoust calls Joust's Blow, which is replaced. Its hotfix.base goes to Duel's version
        // and not to Joust's own -1, so the result is 5 * 2 + 1 = 11.
        Assert.Equal(11, new GrandJoust().Blow(5));
        // Only the overload named with Int32 is replaced. The script still reaches the string
        // overload, which returns the exclamation mark.
        Assert.Equal("決鬥 3!", Duel.Name(3));
        // The script's second return value fills the out parameter: 5 / 2 is 2.5, where the C#
        // body would give 5.
        Assert.Equal((true, 2.5f), (duel.TrySplit(5, out float half), half));
        Assert.Equal(DayOfWeek.Friday, duel.First([DayOfWeek.Monday, DayOfWeek.Friday]));

        (int Value, double At) result = default;
        Run(duel.Fight(value => result = (value, Time.Elapsed)));
        // Later passes 100 and the script adds the rage of 8.
        Assert.Equal(108, result.Value);
        // The script's yield of 1 waits a second of game time, and the upper bound leaves room for
        // whole frames of 0.1.
        Assert.InRange(result.At, 0.99, 1.2);
    }

    [Theory]
    [InlineData("io.open('x', 'w')")]
    [InlineData("os.execute('true')")]
    [InlineData("require('io')")]
    [InlineData("load('return io')()")]
    [InlineData("luanet.import_type('System.IO.File')")]
    [InlineData("getmetatable('').__index = nil")]
    [InlineData("game.Files:Delete('x')")]
    [InlineData("game.OrvantaUtility:IOSaveFile('x', 'x')")]
    [InlineData("game.Duel.Champion:GetType()")]
    [InlineData("print(game.Duel.Kind.Assembly)")]
    [InlineData("game.Duel.Folder:Delete()")]
    [InlineData("print(game.Duel.Callback.Method)")]
    [InlineData("local _, failure = pcall(function() game.Duel:Fail() end); failure:GetType()")]
    public void AScriptCannotReachFilesProcessesOrReflection(string script)
    {
        // Shows first that the objects used by the scripts above can be reached, so that a failure
        // comes from the forbidden member and not from a missing name.
        lua.Run("assert(game.Duel.Champion.rage == 7 and game.Duel.Kind and game.Duel.Folder and game.Duel.Callback)");
        Assert.ThrowsAny<NLua.Exceptions.LuaException>(() => lua.Run(script));
    }

    [Fact]
    public void OnlyAScriptWhoseSignatureHoldsIsRun()
    {
        const string Script =
            "hotfix.replace('AppEventsManager', 'OnLogin', function(_, how) print('fixed ' .. how) end)";
        StartWith(("hotfix/pack/fix.lua", Script), ("builtin/HotfixPublicKey.xml", "<SigningKey/>"));
        TextAsset signed = null!;
        // Keeps a reference to the loaded asset, whose bytes the test then changes in place.
        Run(ResourceManager.instance.StartLoad<TextAsset>(
            HotfixManager.AB_NAME, "fix", (_, _, asset) => signed = asset!));

        // The loaded asset is the one that the manager gets, so this alters the script on its way.
        signed.Bytes[^14] ^= 1;
        RunFixAndLogIn("altered");
        // The same bit flipped twice restores the byte.
        signed.Bytes[^14] ^= 1;
        RunFixAndLogIn("intact");
        // The 14th character from the script's end is the space after "fixed", and flipping its
        // lowest bit makes it an exclamation mark. The altered script is still valid Lua, so only
        // the signature can stop it. Were it run, its line would also match this filter.
        Assert.Equal("fixed intact", Assert.Single(Logged, line => line.StartsWith("fixe")));
        Assert.Contains("signature", Assert.Single(Errors));
    }

    private static void RunFixAndLogIn(string how)
    {
        bool isDone = false;
        HotfixManager.instance.CheckHotFixFile("fix", () => isDone = true);
        // The callback must come for a refused script too, or this wait would stall.
        StepUntil(() => isDone);
        AppEventsManager.instance.OnLogin(how);
    }

    /// <summary>
    /// Kept out of line so that the loop stays one method of its own, compiled once as the hot
    /// caller and used again after the replacement.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static int SumOfBlows(Duel duel)
    {
        int sum = 0;
        for (int blow = 0; blow < 100_000; blow++)
        {
            sum += duel.Blow(1);
        }

        return sum;
    }

    [Hotfixable]
    public class Duel
    {
        public static readonly Duel Champion = new();
        public static readonly Type Kind = typeof(Duel);
        public static readonly DirectoryInfo Folder = new("nowhere");
        public static readonly Action Callback = Fail;

        /// <summary>
        /// Private and readonly, yet the scripts read it and the constructor's replacement writes
        /// it.
        /// </summary>
        private readonly int rage = 7;

        public static string Name(int number) => $"duel {number}";

        public static string Name(string suffix) => suffix;

        public static void Fail() => throw new InvalidOperationException();

        public virtual int Blow(int power) => power * 2;

        public bool TrySplit(int total, out float share) => (share = total) < rage;

        public T First<T>(List<T> items) => items[0];

        public void Later(Action<int> callback) => callback(100);

        /// <summary>
        /// Never calls done, so a result can come only from a replacement.
        /// </summary>
        public Routine Fight(Action<int> done)
        {
            yield break;
        }
    }

    [Hotfixable]
    public class Joust : Duel
    {
        /// <summary>
        /// Returns a value that neither Duel's version nor the script gives, so a wrong target
        /// shows up in the result.
        /// </summary>
        public override int Blow(int power) => -1;
    }

    /// <summary>
    /// Has no Hotfixable mark of its own. It reaches the replaced method through a base call, which
    /// does not use virtual dispatch.
    /// </summary>
    public class GrandJoust : Joust
    {
        public override int Blow(int power) => base.Blow(power);
    }
}
