using System.Numerics;
using Wordloom.Engine.Animation;
using Wordloom.Engine.Core;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Ui;

namespace Wordloom.Screens.Win;

/// <summary>
/// A burst of paper confetti from a point: pieces fly up and out, tumble, drift down under gravity and
/// fade. The pieces are made once and reused, so a burst allocates nothing; its length and spread follow
/// <see cref="Motion"/>, and with motion off there is no burst at all.
/// </summary>
public sealed class ConfettiBurst : Component
{
    /// <summary>How long a piece lives at full motion.</summary>
    public const float Lifetime = 2.4f;

    private const float Gravity = -1500f;
    private const float Drag = 1.3f;

    private readonly Random random = new(17);
    private Piece[] pieces = [];
    private float elapsed;
    private float length;

    /// <summary>Colours the pieces are cut from.</summary>
    public Color[] colours = [Color.White];

    /// <summary>How many pieces a burst throws.</summary>
    public int count = 60;

    /// <summary>Whether a burst is in the air.</summary>
    public bool IsBursting { get; private set; }

    /// <summary>The pieces in the air now.</summary>
    public int PiecesFlying { get; private set; }

    /// <inheritdoc />
    protected override void Awake()
    {
        pieces = new Piece[count];
        for (var i = 0; i < count; i++)
        {
            var node = Node.AddChild("Piece" + i);
            var rect = node.AddComponent<RectTransform>();
            var round = i % 4 == 0;
            rect.SizeDelta = round ? new Vector2(16, 16) : new Vector2(14, 24);
            var image = node.AddComponent<Image>(img =>
            {
                img.Sprite = new Sprite { Shape = round ? SpriteShape.Circle : SpriteShape.RoundedRectangle, Width = 14, Height = 24, CornerRadius = 3, Name = "Confetti" };
                img.RaycastTarget = false;
            });
            node.SetActive(false);
            pieces[i] = new Piece { Node = node, Image = image };
        }
    }

    /// <summary>Throws a burst from the node's centre (any burst in the air starts again).</summary>
    public void Burst()
    {
        length = Motion.Scaled(Lifetime);
        if (length <= 0.05f || pieces.Length == 0)
            return;
        var reach = 0.45f + (0.55f * Motion.Strength);
        for (var i = 0; i < pieces.Length; i++)
        {
            ref var p = ref pieces[i];
            // Mostly upward, fanned out to both sides.
            var angle = (MathF.PI / 2) + ((float)(random.NextDouble() - 0.5) * 2.3f);
            var speed = (700f + ((float)random.NextDouble() * 900f)) * reach;
            p.Velocity = new Vector2(MathF.Cos(angle) * speed, MathF.Sin(angle) * speed);
            p.Position = new Vector2((float)(random.NextDouble() - 0.5) * 60f, 0f);
            p.Spin = ((float)random.NextDouble() - 0.5f) * 900f;
            p.Rotation = (float)random.NextDouble() * 360f;
            p.Colour = colours[i % colours.Length];
            p.Delay = (float)random.NextDouble() * 0.12f;
            p.Node.SetActive(false);
        }
        elapsed = 0f;
        IsBursting = true;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (!IsBursting)
            return;
        var dt = Time.DeltaTime;
        elapsed += dt;
        var flying = 0;
        for (var i = 0; i < pieces.Length; i++)
        {
            ref var p = ref pieces[i];
            var age = elapsed - p.Delay;
            if (age < 0f)
                continue;
            if (age >= length)
            {
                p.Node.SetActive(false);
                continue;
            }
            flying++;
            p.Velocity += new Vector2(0f, Gravity * dt);
            p.Velocity *= MathF.Max(0f, 1f - (Drag * dt));
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
            var fade = Math.Clamp((length - age) / (length * 0.3f), 0f, 1f);
            // A tumbling piece shows its edge now and then: its width swings with the spin.
            var flutter = 0.35f + (0.65f * MathF.Abs(MathF.Cos(p.Rotation * (MathF.PI / 180f) * 1.7f)));
            p.Node.SetActive(true);
            p.Node.LocalPosition = new Vector3(p.Position, 0f);
            p.Node.LocalRotation = p.Rotation;
            p.Node.LocalScale = new Vector3(flutter, 1f, 1f);
            p.Image.Color = p.Colour.WithAlpha(p.Colour.A * fade);
        }
        PiecesFlying = flying;
        if (elapsed >= length + 0.2f)
            IsBursting = false;
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        IsBursting = false;
        PiecesFlying = 0;
        foreach (var p in pieces)
            p.Node.SetActive(false);
    }

    private struct Piece
    {
        public Node Node;
        public Image Image;
        public Vector2 Position;
        public Vector2 Velocity;
        public float Rotation;
        public float Spin;
        public float Delay;
        public Color Colour;
    }
}
