/*
 * Checks that a screen built from markup is wired to the classes it names. The test's markup puts
 * a Shelf and a CountingButton on nodes, and one tap then shows that ids have filled the Shelf's
 * fields and that the click has called its method.
 */
namespace Orvanta.Engine.Tests;

public class ScreenTemplateTests : UITest
{
    [Fact]
    public void AClonedScreenReachesItsWidgetsTheirPartsAndItsOwnSubclasses()
    {
        // The button carries two ids: the first goes to the button itself, the second to the label
        // inside it.
        Show("""
            <Box name='shelf' script='Shelf'>
              <Scroll size='400'><Column id='Content'>
                <Button id='Buy Price' script='CountingButton' height='80' text='' click='OnBuy(3)'/>
                <Bar id='Stock' height='20' value='5' max='20'/>
              </Column></Scroll>
            </Box>
            """);
        var shelf = The<Shelf>("shelf");
        Tap("Buy");
        Assert.Equal((3, 1), (shelf.Bought, Assert.IsType<CountingButton>(shelf.Buy).Taps));
        Assert.Equal(At("Content"), shelf.Content);
        Assert.Equal(At("Buy"), shelf.Price.Node.Parent);
        // A value of 5 out of 20 fills a quarter of the bar.
        Assert.Equal(0.25f, shelf.Stock.FillAmount);
    }

    private sealed class Shelf : Component
    {
        /// <summary>
        /// An id in the markup is matched to a field by name, and the field's type picks what it
        /// gets from the node, so a renamed field needs a renamed id.
        /// </summary>
        [Authored] public RectNode Content = null!;
        [Authored] public Button Buy = null!;
        [Authored] public Label Price = null!;
        [Authored] public Image Stock = null!;

        public int Bought { get; private set; }

        /// <summary>
        /// Called by name from the markup's click='OnBuy(3)', which no compiler checks.
        /// </summary>
        private void OnBuy(int count) => Bought += count;
    }

    private sealed class CountingButton : Button
    {
        public int Taps { get; private set; }

        /// <summary>
        /// The base call must stay, since the button's own handling of the tap leads on to OnBuy.
        /// </summary>
        public override void OnTap(PointerEvent e)
        {
            Taps++;
            base.OnTap(e);
        }
    }
}
