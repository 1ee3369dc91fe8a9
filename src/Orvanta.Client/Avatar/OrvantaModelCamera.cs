namespace Orvanta.Client.Avatar;

/// <summary>Draws the model of one item into a texture, for a screen to show.</summary>
public class OrvantaModelCamera : Component
{
    public const string AB_NAME_WEAPON = "weapon";
    public const string AB_NAME_OTHERS = "others";
    public const float ROTATE_TIME = 8;

    private const float DegreesPerPixel = -0.15f;

    /// <summary>A model's front looks along its own +z, and the camera looks along +z at it: a half turn faces them.</summary>
    private static readonly Quaternion FrontToTheCamera = Rotations.Euler(0, 180, 0);

    [Authored] private Vector3 localPosition;
    [Authored] private Quaternion localRotation = Rotations.Euler(0, 0, 35);
    private HeldAsset? currentAsset;
    private Node? _currentModel;
    private RenderTexture? rtCamera;

    [Authored]
    public Camera Cam { get; set; } = null!;

    [Authored]
    public Vector2 TextureSize { get; set; } = new(512);

    [Authored]
    public Node ModelTrans { get; set; } = null!;

    public Entity_Item.Param? currentItemParam { get; private set; }

    /// <summary>The model on show, under <see cref="ModelTrans"/>; null while none is.</summary>
    public Node? ModelOnShow => _currentModel;

    protected Tween? _tweenRotate { get; private set; }

    /// <summary>Null for a kind of item that has no model.</summary>
    public static string? GetWeaponOrOthersAbName(Entity_Item.Param item) => item.GetItemType() switch
    {
        (>= ItemType.ONE_HANDED_WEAPONS and <= ItemType.FIST_CLAWS) or ItemType.LEGEND_WEAPON => AB_NAME_WEAPON,
        ItemType.ATTRIBUTE_STONE or ItemType.IMPROVE_STONE => AB_NAME_OTHERS,
        _ => null,
    };

    public RenderTexture GetTexture() =>
        Cam.TargetTexture ??= rtCamera = new RenderTexture((int)TextureSize.X, (int)TextureSize.Y);

    public void SetActive(bool active) => Node.Active = active;

    /// <summary>Turns the models loaded from now on, and moves them off the middle of the frame by a position.</summary>
    public void SetLocalTransform(Vector3 position, Quaternion rotation) =>
        (localPosition, localRotation) = (position, rotation);

    /// <summary>The model on show stays until the new one has arrived.</summary>
    public void LoadModel(int itemId)
    {
        if (OrvantaTable.Item.Get(itemId) is not { } item || GetWeaponOrOthersAbName(item) is not { } bundle)
        {
            UnloadCurrentModel();
            return;
        }

        string name = item.GetTexId(isRightHand: false);
        if (name == currentAsset?.Name)
        {
            return;
        }

        ResourceManager.instance.Load<Node>(bundle, name, (_, _, template) =>
        {
            UnloadCurrentModel();
            if (template is not null)
            {
                currentAsset = new HeldAsset(bundle);
                currentAsset.Hold(name);
                Show(item, template);
            }
        });
    }

    public void UnloadCurrentModel()
    {
        _currentModel?.Destroy();
        currentAsset?.Release();
        (_currentModel, currentAsset, currentItemParam) = (null, null, null);
    }

    /// <summary>
    /// Turns the model as asked and fits it to the frame by its own bounds: the ball about it fills the same share of
    /// the camera's view whatever the item, with its middle on the camera's line, so that it turns in place.
    /// </summary>
    public void FitModel(Node model) => FitModel(model, localRotation);

    /// <summary>
    /// A weapon first turns about its upright to show the camera its front by its broad side, as every screen that shows
    /// one weapon large turns its kind, and then leans as asked: where the slow turn starts, the player sees the face
    /// that its icon shows.
    /// </summary>
    private void FitModel(Node model, Quaternion rotation)
    {
        model.LocalRotation = rotation;
        model.LocalScale = Vector3.One;
        model.LocalPosition = localPosition;
        var own = ModelFraming.OwnBounds(model);
        if (ModelFraming.ScaleToFit(own, Cam.OrthographicSize) is not { } scale)
        {
            return;
        }

        model.LocalScale = new Vector3(scale);
        var line = ModelTrans.ToLocal(Cam.Node.Position);
        model.LocalPosition = localPosition + new Vector3(0, line.Y, 0) - Vector3.Transform(own.Center * scale, rotation);
    }

    public void OnDragModel(PointerEvent e) => ModelTrans.Rotate(new Vector3(0, e.Delta.X * DegreesPerPixel, 0));

    public void RotateModel(bool enable)
    {
        _tweenRotate?.Kill();
        _tweenRotate = enable
            ? ModelTrans.TweenSpin(new Vector3(0, 360, 0), ROTATE_TIME).WithEase(Ease.Linear).WithLoops(Tween.Endless)
            : null;
    }

    protected override void OnCreated() => GetTexture();

    protected override void OnDestroyed()
    {
        UnloadCurrentModel();
        if (rtCamera is not null)
        {
            Cam.TargetTexture = null;
            rtCamera.Destroy();
            rtCamera = null;
        }
    }

    private void Show(Entity_Item.Param item, Node template)
    {
        if (IsDestroyed)
        {
            UnloadCurrentModel();
            return;
        }

        currentItemParam = item;
        _currentModel = template.Instantiate(ModelTrans);
        _currentModel.SetLayerRecursively(OrvantaLayer.ModelToRenderTexture);
        FitModel(_currentModel, currentAsset?.Bundle == AB_NAME_WEAPON
            ? localRotation * WeaponTurn.Of(currentAsset.Name!) * FrontToTheCamera
            : localRotation);
    }
}
