namespace Flagfall.Scenes;

/// <summary>A chest key in a level, and the slots that collected keys go into.</summary>
public static class KeyView
{
    const string Key = "puzzle-menu/key";

    /// <summary>The key for an eraser level. It hides itself unless there is one to be found.</summary>
    public static KeyObj Build(Node parent, int order = 0)
    {
        var node = parent.AddChild("Key");
        var aura = node.AddSprite("Aura", "effects/glow", order, width: 2.4f);
        aura.Color = Theme.Gold;
        return node.Add(new KeyObj { aura = aura.Node, main = node.AddSprite("Picture", Key, order, width: 1.4f) });
    }

    /// <summary>The strip that drops in while a key is collected.</summary>
    public static Node Slots()
    {
        var root = Dialog.FullScreen<KeyPanel>(out var panel);
        var strip = root.AddCard("Strip").Box(Anchor.Bottom, 0, 130, 600, 170).SlidingIn(0, -240);
        panel.keys = AddKeys(strip);
        panel.flyingKey = root.AddChild("FlyingKey").Sized(320, 214);
        Sunburst.AddTo(panel.flyingKey, 330, alpha: 1);
        panel.flyingKey.AddImage("Picture", Key);
        return root;
    }

    /// <summary>A row of slots, each with a key in it.</summary>
    public static Node[] AddKeys(Node parent) => [.. Enumerable.Range(0, ChestKeys.FullSet).Select(slot => parent
        .AddImage("Slot", "puzzle-menu/key-slot").Box((slot - 1) * 176, 8, 160, 107).Node
        .AddImage("Key", Key).Node)];
}
