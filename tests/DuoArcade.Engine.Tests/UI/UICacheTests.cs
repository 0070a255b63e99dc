using System.Numerics;
using DuoArcade.Engine.Rendering;
using DuoArcade.Engine.UI;
using SkiaSharp;

namespace DuoArcade.Engine.Tests.UI;

public class UICacheTests
{
    /// <summary>A card like the menu's: a shadowed face, a picture inside and a text on it, turned a little.</summary>
    private sealed class Card
    {
        public Card(UIScene ui, bool cached)
        {
            Root = ui.Rect("Card", 700, 300, 500, 350);
            Root.Pivot = new Vector2(0.5f, 0.5f);
            Root.Transform.LocalEulerAngles = new Vector3(0, 0, 3f);
            Face = Root.GameObject.AddComponent<UIShape>();
            Face.Color = new Color(1f, 1f, 1f);
            Face.CornerRadius = 40f;
            Picture = ui.Image("Picture", 20, 20, 460, 310, Root);
            Picture.Color = new Color(0.2f, 0.7f, 0.3f);
            var ribbon = ui.Rect("Ribbon", 40, 220, 420, 90, Root);
            Label = ribbon.GameObject.AddComponent<UILabel>();
            Label.Text = "Tennis";
            Label.FontSize = 60f;
            Label.Color = new Color(1f, 1f, 1f);
            if (cached) Cache = Root.GameObject.AddComponent<UICache>(c => c.Margin = 40f);
        }

        public RectTransform Root { get; }
        public UIShape Face { get; }
        public UIImage Picture { get; }
        public UILabel Label { get; }
        public UICache? Cache { get; }
    }

    /// <summary>The mean difference of two pictures, and the share of pixels that differ by more than a fifth.</summary>
    private static (double mean, double farOff) Difference(SKBitmap a, SKBitmap b, float scaleA = 1f)
    {
        long total = 0;
        int far = 0;
        for (int y = 0; y < a.Height; y++)
            for (int x = 0; x < a.Width; x++)
            {
                SKColor p = a.GetPixel(x, y), q = b.GetPixel(x, y);
                float d = MathF.Max(MathF.Abs(p.Red * scaleA - q.Red), MathF.Max(MathF.Abs(p.Green * scaleA - q.Green), MathF.Abs(p.Blue * scaleA - q.Blue)));
                total += (long)d;
                if (d > 51) far++;
            }
        return (total / (double)(a.Width * a.Height), far / (double)(a.Width * a.Height));
    }

    private static SKBitmap Draw(bool cached, Action<UIScene, Card> change)
    {
        using var ui = new UIScene(960, 540);
        var card = new Card(ui, cached);
        change(ui, card);
        return ui.Render();
    }

    [Theory]
    [InlineData("as built")]
    [InlineData("faded")]
    [InlineData("pressed")]
    public void AKeptPictureLooksLikeTheCardDrawnPieceByPiece(string state)
    {
        void Change(UIScene ui, Card card)
        {
            if (state == "faded") card.Root.GameObject.AddComponent<FadingGroup>(g => g.Alpha = 0.5f);
            if (state == "pressed")
            {
                card.Face.RaycastTarget = true;
                var button = card.Root.GameObject.AddComponent<UIButton>();
                button.PressedTint = new Color(0.5f, 0.5f, 0.5f);
                button.PressedScale = 0.8f;
                ui.Down(0, 700, 300);
                ui.Host.Step(30);
                Assert.True(button.IsPressed);
            }
        }

        // A faded card is faded as one picture: over black, half of the card at full strength (drawn piece by piece,
        // the face would show through the half-faded picture).
        bool faded = state == "faded";
        using var live = Draw(cached: false, faded ? (_, _) => { } : Change);
        using var kept = Draw(cached: true, Change);

        var (mean, farOff) = Difference(live, kept, faded ? 0.5f : 1f);
        // Resampling the turned picture softens edges by a few levels; a missing shadow, a fade applied twice or a
        // press scaled twice would be off by far more, over far more pixels.
        Assert.True(mean < 1.0, $"mean difference {mean:F2}");
        Assert.True(farOff < 0.002, $"{farOff:P2} of the pixels far off");
    }

    [Fact]
    public void ThePictureIsDrawnAgainOnlyWhenWhatIsInsideChanges()
    {
        using var ui = new UIScene(960, 540);
        var card = new Card(ui, cached: true);
        var cache = card.Cache!;

        for (int i = 0; i < 3; i++)
        {
            // Turning and moving the card reuses its picture.
            card.Root.Transform.LocalEulerAngles = new Vector3(0, 0, i);
            card.Root.AnchoredPosition = new Vector2(700 + 10 * i, 300);
            ui.Render().Dispose();
        }
        Assert.Equal(1, cache.Redraws);

        Action<Card>[] changes =
        {
            c => c.Label.Text = "Pool",
            c => c.Picture.Color = new Color(0.9f, 0.1f, 0.1f),
            c => c.Label.GameObject.SetActive(false),
            c => c.Picture.RectTransform.AnchoredPosition = new Vector2(30, 20),
            c => c.Face.ShadowColor = Color.Clear,
            c => c.Root.SizeDelta = new Vector2(520, 350),
        };
        foreach (var change in changes)
        {
            int before = cache.Redraws;
            change(card);
            ui.Render().Dispose();
            ui.Render().Dispose();
            Assert.Equal(before + 1, cache.Redraws);
        }
    }

    [Fact]
    public void AChangedColourShowsInTheNextFrame()
    {
        using var ui = new UIScene(960, 540);
        var card = new Card(ui, cached: true);
        card.Root.Transform.LocalEulerAngles = Vector3.Zero;
        ui.Render().Dispose();

        card.Picture.Color = new Color(0.9f, 0.1f, 0.1f);
        using var bitmap = ui.Render();

        // The picture's middle, well clear of the text: 960 / 1920 pixels per canvas unit.
        var middle = bitmap.GetPixel((int)(700 * 0.5f), (int)(230 * 0.5f));
        Assert.True(middle.Red > 200 && middle.Green < 60, $"middle is {middle}");
    }

    [Fact]
    public void ACardHoldingAVideoFrameIsDrawnAsUsual()
    {
        using var ui = new UIScene(960, 540);
        var card = new Card(ui, cached: true);
        ui.Rect("Clip", 60, 60, 100, 100, card.Root).GameObject.AddComponent<UIRawImage>();

        using var bitmap = ui.Render();

        Assert.Equal(0, card.Cache!.Redraws);
        var middle = bitmap.GetPixel((int)(700 * 0.5f), (int)(230 * 0.5f));
        Assert.True(middle.Green > 150, $"the card is still drawn: {middle}");
    }
}
