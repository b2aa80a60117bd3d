/*
 * Builds three still scenes that exercise the renderer: sprite looks and sizes, the same scene
 * blurred inside a smaller viewport, and a ground seen in perspective. `ShowSprites` returns its
 * camera so that `ShowBlurredLetterbox` can change it after the scene is built. `ShowTiltedGround`
 * sets up a camera of its own.
 */
namespace Velkor.Dev;

/// <summary>What the renderer can do, for judging it by eye.</summary>
internal sealed class DrawingShots : IShotSource
{
    private const string Emblem = "ui/emblem";

    private static Color Slate => Color.Hex("#55617a");

    public IEnumerable<Shot> Shots() =>
    [
        new("drawing-sprites", _ => ShowSprites()),
        new("drawing-blur", _ => ShowBlurredLetterbox()),
        new("drawing-perspective", _ => ShowTiltedGround()),
    ];

    private static Camera ShowSprites()
    {
        var camera = Camera.CreateMain(Slate);
        SpriteRenderer[] looks =
        [
            new(Emblem) { Tint = new Color(1, 0.5f, 0.5f, 0.6f) },
            new(Emblem) { Blend = Blend.Additive },
            new(Emblem) { Flash = 0.7f },
            new(Emblem) { Greyness = 1 },
            new(Emblem) { FlipY = true },
            new(Emblem) { Reveal = 0.6f },
            new(Emblem) { TextureOffset = new Vector2(0.3f, -0.2f) },
        ];
        // Seven looks, 2.4 apart, run from -7.2 to 7.2; an eighth would need a smaller step to
        // keep the row centred.
        for (var i = 0; i < looks.Length; i++) Place(looks[i], -7.2f + 2.4f * i, 3.4f, height: 2);

        // One picture at heights of 0.4, 1 and 6 shows how it holds up when drawn small, turned
        // and large.
        Place(new SpriteRenderer(Emblem), -8, -1.5f, height: 0.4f);
        Place(new SpriteRenderer(Emblem), -7, -1.5f, height: 1).Angle = 20;
        Place(new SpriteRenderer(Emblem), -3, -1.5f, height: 6);
        new Node("Sliced").At(4.5f, 1).Add(new SpriteRenderer("ui/button@button-teal") { Size = new Vector2(6, 1.2f) });

        // The logo belongs to the `Preview` group that this second camera is set to see. The
        // camera draws into the target, whose sprite is then placed in the main scene like any
        // other picture.
        var target = new RenderTarget(400, 240);
        new Node("Preview camera").At(0, 0, -10).Add(new Camera { Target = target, Sees = Views.Preview, OrthographicSize = 2.5f });
        Place(new SpriteRenderer("ui/logo"), 0, 0, height: 3.5f).Add(new ViewGroup(Views.Preview));
        Place(new SpriteRenderer(target.Sprite), 4.5f, -2.2f, height: 3.4f);
        return camera;
    }

    private static void ShowBlurredLetterbox()
    {
        var camera = ShowSprites();
        camera.BlurPasses = 5;
        // Leaves a tenth of the height free below and above, as 0.1 + 0.8 = 0.9.
        camera.Viewport = new Rect(0, 0.1f, 1, 0.8f);
    }

    private static void ShowTiltedGround()
    {
        var camera = Camera.CreateMain(Slate);
        camera.FieldOfView = 30;
        camera.Pitch = 35;
        camera.Node.At(0, 10, -14);
        for (var z = -16; z <= 16; z += 4)
        {
            for (var x = -12; x <= 12; x += 4)
            {
                var tile = new Node("Tile").At(x, 0, z).Add(new SpriteRenderer("ui/parchment") { Size = new Vector2(4), Order = -1 });
                // A quarter turn about X lays the upright sprite flat. Its size of 4 equals the
                // step of both loops, so the tiles meet edge to edge.
                tile.Node.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
                new Node("Tree").At(x, 0, z).Add(new SpriteRenderer("landscape/oak-1")).Node.SetScale(0.7f);
            }
        }
    }

    /// <summary>
    /// The height is measured once the sprite is on its unscaled node: one 2 units high, wanted at
    /// 0.4, gets the scale 0.2.
    /// </summary>
    private static Node Place(SpriteRenderer picture, float x, float y, float height)
    {
        var node = new Node("Picture").At(x, y).Add(picture).Node;
        node.SetScale(height / picture.Bounds.Height);
        return node;
    }
}
