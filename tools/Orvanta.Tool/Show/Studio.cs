/*
 * Takes one picture per call of Take, each on a fresh stage node that is destroyed before the call
 * returns. A template is cloned, placed, arranged by the options and run for the shot's time; then
 * a camera is found or made, Framing aims it and the window draws. Models are drawn into a texture
 * of the cell's size, while screens and scenes come from the window itself. The window and the
 * world are shared by the calls, so nothing may be left behind.
 */
using Orvanta.Desktop;

namespace Orvanta.Tool;

/// <summary>Sets a template up alone in the world, runs it for a while and takes its picture.</summary>
internal sealed class Studio(GameWindow window, ParseResult options, Func<string, EngineObject> load)
{
    private const float Frame = 1f / 60;

    private static readonly Color Backdrop = Color.Parse("#8497B8");

    public Texture Take(Shot shot, (int Width, int Height) size)
    {
        // A sprite needs no stage: its texture is returned as it is, and states, times and angles
        // change nothing but the caption.
        if (shot.Asset is not Node template)
        {
            return ((Sprite)shot.Asset).Texture;
        }

        var stage = Node.Create("Studio");
        // A RectNode is given a canvas as its parent, where other templates stand directly on the
        // stage.
        var subject = Place(template, template is RectNode ? CreateCanvas(stage) : stage);
        Arrange(subject);
        // Made before the animation, because Framing measures the subject at rest when it is
        // constructed. Made later, it would measure the pose instead, and the poses of one model
        // would differ in scale.
        var framing = new Framing(subject, options);
        Animate(subject, shot);

        var camera = SceneCamera(subject) ?? CreateCamera(stage);
        bool hasOwnView = camera.Node.IsWithin(subject);
        // This comes before the aiming, which fits the subject to what the camera sees.
        camera.TargetTexture = shot.Kind == ShotKind.Model ? new RenderTexture(size.Width, size.Height) : null;
        framing.Aim(camera, shot.Angle, hasOwnView);

        // Animate steps without drawing, so the frame is drawn here, for a model too; its picture
        // is then read back from the texture and replaces the screenshot.
        var picture = window.Screenshot();
        picture = camera.TargetTexture?.ReadBack() ?? picture;
        camera.TargetTexture?.Destroy();
        // Removed at once, so that the next shot finds neither this subject nor its camera in the
        // world.
        stage.DestroyNow();
        return picture;
    }

    private static Node CreateCanvas(Node stage) => TemplateReader.Parse("<Canvas/>").Instantiate(stage);

    /// <summary>
    /// Without a main camera, takes the first running one that draws neither the interface nor into
    /// a texture.
    /// </summary>
    private static Camera? SceneCamera(Node subject) => Camera.Main ?? subject.GetAllInChildren<Camera>()
        .Find(camera => camera is { IsRunning: true, DrawsInterface: false, TargetTexture: null });

    private static Camera CreateCamera(Node stage) =>
        Node.Create("Camera", stage).Add(new Camera { BackgroundColor = Backdrop, FieldOfView = 25, Depth = -100 });

    /// <summary>A script that extends one of the engine's own components draws something, so it stays.</summary>
    private static bool IsGameScript(Component component)
    {
        var type = component.GetType();
        // Climbs to the first base type in the engine's assembly. A class derived straight from
        // Component ends at Component and counts as a script; one derived from MeshRenderer ends
        // there and stays.
        while (type.Assembly != typeof(Component).Assembly)
        {
            type = type.BaseType!;
        }

        return type == typeof(Component);
    }

    private Node Place(Node template, Node parent)
    {
        // The clone stays dormant until its scripts are gone and it has its parent; only then is
        // it made active.
        var copy = template.CloneDormant();
        if (!options.GetValue(ShowOptions.Scripts))
        {
            var components = copy.GetAllInChildren<Component>(includeInactive: true);
            components.FindAll(IsGameScript).ForEach(script => script.DestroyNow());
        }

        copy.SetParent(parent);
        copy.Active = true;
        return copy;
    }

    private void Arrange(Node subject)
    {
        foreach (string pair in options.GetValue(ShowOptions.Attach) ?? [])
        {
            // A pair without exactly one "=" or one that names a sprite ends in the exception. An
            // attached template goes through Place as well, so it loses its scripts by the same
            // rule.
            _ = pair.Split('=') is [var node, var name] && load(name) is Node template
                ? Place(template, TemplateReader.FindNode(subject, node))
                : throw new FormatException($"'{pair}' is not NODE=TEMPLATE.");
        }

        void Switch(Option<string[]> names, bool on) =>
            Array.ForEach(options.GetValue(names) ?? [], name => TemplateReader.FindNode(subject, name).Active = on);
        Switch(ShowOptions.On, true);
        Switch(ShowOptions.Off, false);
    }

    private void Animate(Node subject, Shot shot)
    {
        if (shot.State is { } state)
        {
            // Animators that lack the state are left alone; only when none has it is the shot
            // refused.
            var animators = subject.GetAllInChildren<Animator>().FindAll(animator => animator.HasState(state));
            if (animators.Count == 0)
            {
                throw new FormatException($"No animator of '{shot.Name}' has a state called '{state}'.");
            }

            animators.ForEach(animator => animator.Play(state));
        }

        // A screen is given time to finish opening.
        float seconds = shot.Time ?? (shot.Kind == ShotKind.Model ? 0 : 1);
        // A step of no length comes first even when the time is 0, so the subject is updated at
        // least once before it is drawn.
        window.Step(0, draws: false);
        for (; seconds > 0; seconds -= Frame)
        {
            // The last step is cut to what remains: 0.02 s runs as one step of 1/60 s and one of
            // about 0.0033 s.
            window.Step(MathF.Min(seconds, Frame), draws: false);
        }
    }
}
