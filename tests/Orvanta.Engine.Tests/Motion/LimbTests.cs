/*
 * Checks that a limb of two bones bends to put its end on a goal. The figure is moved, turned and
 * scaled, and results are brought back into its own space, so the expected places do not depend on
 * where it stands.
 */
namespace Orvanta.Engine.Tests;

public class LimbTests : EngineTest
{
    [Theory]
    [InlineData("0 -0.5 0", "0 0 1", "0 -0.18 0.24", "0 -0.5 0")] // a knee goes forwards
    [InlineData("0 -0.5 0", "0 0 -1", "0 -0.18 -0.24", "0 -0.5 0")] // an elbow goes back
    [InlineData("0.5 0 0", "0 -1 0", "0.18 -0.24 0", "0.5 0 0")]
    [InlineData("0 0 5", "0 -1 -1", "0 0 0.3", "0 0 0.7")] // out of reach
    [InlineData("0 0 0", "0 0 1", "0 0.3 0", "0 -0.1 0")] // too near, and in no direction
    public void ReachesForItsGoal(string goal, string bend, string joint, string end)
    {
        var figure = TemplateReader.Parse($"""
            <Node pos="3 1 2" rot="10 70 0" scale="2">
              <Node name="upper"><Node name="lower" pos="0 -0.3 0"><Node name="end" pos="0 -0.4 0"/></Node></Node>
              <Node name="goal" pos="{goal}" rot="30 0 40"/>
              <Limb upper="#upper" lower="#lower" end="#end" goal="#goal" bend="{bend}"/>
            </Node>
            """).Instantiate();

        // The bones are 0.3 and 0.4 long. A goal at 0.5 makes a right angle at the joint, which
        // lies 0.3² / 0.5 = 0.18 along the way and 0.3 × 0.4 / 0.5 = 0.24 to the side given by
        // bend. The reach runs from 0.4 - 0.3 = 0.1 to 0.7, and goals outside it are met at that
        // limit.
        Step(2);

        foreach (var (name, place) in new[] { ("lower", joint), ("end", end) })
        {
            var found = figure.ToLocal(figure.FindDeep(name)!.Position);
            Assert.InRange(Vector3.Distance(Values.Parse<Vector3>(place), found), 0, 0.02f);
        }

        // The end also takes over the goal's rotation, even where it cannot reach its place.
        Assert.InRange(Vector3.Distance(figure.FindDeep("goal")!.Up, figure.FindDeep("end")!.Up), 0, 1e-3f);
    }
}
