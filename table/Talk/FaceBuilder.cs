using System.Numerics;
using Spades.Platform.Tweens;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Sprites;
using Spades.Table.Art;
using Spades.Table.Board;

namespace Spades.Table.Talk;

/// <summary>
/// Lays out the emote faces from their parts, in a square of the given size: animated in the
/// bubbles (hidden until played), still on the picker's buttons.
/// </summary>
public static class FaceBuilder
{
    /// <summary>The parts are laid out on a square of this size and scaled to the one asked for.</summary>
    private const float Unit = 140f;

    public static UIView_Emote BuildAnimated(Node parent, string key, float size, TalkSprites sprites, TweenEngine tweens)
    {
        var face = Build(parent, key, size, sprites, out var parts);
        UIView_Emote view = key switch
        {
            EmoteKeys.Angry => new UIView_EmoteAngry(tweens) { LinesView = parts[0], CrownView = parts[1], HeadView = parts[2] },
            EmoteKeys.Happy => new UIView_EmoteHappy(tweens) { HeadView = parts[0], MouthView = parts[1], CrownView = parts[2] },
            EmoteKeys.Sad => new UIView_EmoteSad(tweens) { MouthView = parts[0] },
            _ => new UIView_EmoteThumbUp(tweens) { ThumbUpView = parts[0] },
        };
        face.AddComponent(view);
        face.SetActive(false);
        return view;
    }

    public static Node BuildStill(Node parent, string key, float size, TalkSprites sprites) => Build(parent, key, size, sprites, out _);

    /// <summary>The face's root; <paramref name="parts"/> are its moving parts in the order its view names them.</summary>
    private static Node Build(Node parent, string key, float size, TalkSprites sprites, out Node[] parts)
    {
        var root = TableUiKit.Child(parent, key, new Vector2(Unit));
        root.LocalScale = new Vector3(size / Unit);
        parts = key switch
        {
            EmoteKeys.Angry => Angry(root, sprites),
            EmoteKeys.Happy => Happy(root, sprites),
            EmoteKeys.Sad => Sad(root, sprites),
            _ => ThumbUp(root, sprites),
        };
        return root;
    }

    /// <summary>Lines, brows (its "crown"), head.</summary>
    private static Node[] Angry(Node root, TalkSprites sprites)
    {
        var head = Part(root, "head", sprites.HeadAngry, 118, 118, 0, -6);
        var brows = Part(head, "brows", sprites.BrowsAngry, 80, 45, 0, 14);
        Part(head, "mouth", sprites.MouthAngry, 44, 21, 0, -30);
        var lines = Part(root, "lines", sprites.AngerLines, 46, 46, 46, 44);
        return [lines, brows, head];
    }

    /// <summary>Head, mouth, crown; the crown tips about its base.</summary>
    private static Node[] Happy(Node root, TalkSprites sprites)
    {
        var head = Part(root, "head", sprites.Head, 112, 112, 0, -12);
        Part(head, "eyes", sprites.EyesHappy, 74, 33, 0, 12);
        var mouth = Part(head, "mouth", sprites.MouthHappy, 58, 35, 0, -22);
        var crown = Part(head, "crown", sprites.Crown, 60, 44, 8, 44);
        crown.Pivot = new Vector2(0.5f, 0f);
        crown.LocalEulerAngles = new Vector3(0, 0, -6);
        return [head, mouth, crown];
    }

    private static Node[] Sad(Node root, TalkSprites sprites)
    {
        var head = Part(root, "head", sprites.Head, 118, 118, 0, -4);
        Part(head, "eyes", sprites.EyesSad, 78, 55, 0, 4);
        return [Part(head, "mouth", sprites.MouthSad, 48, 22, 0, -32)];
    }

    private static Node[] ThumbUp(Node root, TalkSprites sprites)
    {
        Part(root, "glow", sprites.Glow, 136, 136, 0, 0);
        return [Part(root, "thumb", sprites.Thumb, 100, 107, 0, -2)];
    }

    private static Node Part(Node parent, string name, Sprite sprite, float width, float height, float x, float y) =>
        TableUiKit.Picture(parent, name, sprite, new Vector2(width, height), new Vector2(x, y)).Node;
}
