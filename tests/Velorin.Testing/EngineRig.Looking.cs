namespace Velorin.Testing;

// What a player sees. A target is a node's name, a label's text, or several of them joined by "/", each somewhere below the last.
public partial class EngineRig
{
    /// <summary>The text of every label that can be seen.</summary>
    public IEnumerable<string> Texts => ShownLabels(Stage.Root).Select(label => label.Text);

    /// <summary>The live nodes that a target names.</summary>
    public IEnumerable<Node> All(string target) =>
        Below(Stage.Root, target).Concat(target.Split('/').Aggregate(
            (IEnumerable<Node>)[Stage.Root], (nodes, step) => nodes.SelectMany(node => Below(node, step)))).Distinct();

    /// <summary>Live, and not faded out.</summary>
    public bool IsShown(string target) => All(target).Any(IsVisible);

    public static bool IsShown(Node node) => node.IsLive && IsVisible(node);

    public Node WaitFor(string target, double seconds = 30)
    {
        Until(() => IsShown(target), seconds, $"\"{target}\"");
        return All(target).First(IsVisible);
    }

    public void WaitUntilGone(string target, double seconds = 30) => Until(() => !All(target).Any(), seconds, $"\"{target}\" to go");

    /// <summary>The first text shown at or below the target.</summary>
    public string TextOf(string target)
    {
        Until(() => All(target).SelectMany(ShownLabels).Any(), what: $"a text in \"{target}\"");
        return All(target).SelectMany(ShownLabels).First().Text;
    }

    /// <summary>The screen position of a point of a node, through the topmost camera that sees it.</summary>
    public static Vector2? ScreenPositionOf(Node node, Vector2 local = default)
    {
        int layer = Lineage(node).Select(each => each.Layer).FirstOrDefault(layer => layer is not null) ?? 0;
        return Camera.All.LastOrDefault(camera => camera.Sees(layer))?.WorldToScreen(node.ToWorld(new(local, 0)));
    }

    /// <summary>Draws the screen for real and leaves the picture in <c>artifacts/screens</c>.</summary>
    public Picture Screenshot(string name)
    {
        var picture = Screen.Capture();
        string folder = Directory.CreateDirectory(Repository.PathOf("artifacts/screens")).FullName;
        File.WriteAllBytes(Path.Combine(folder, name + ".png"), picture.EncodePng());
        FailOnErrors();
        return picture;
    }

    private static IEnumerable<Node> Lineage(Node? node)
    {
        for (; node is not null; node = node.Parent)
        {
            yield return node;
        }
    }

    private protected static bool IsVisible(Node node) => Lineage(node).Aggregate(1f, (opacity, each) => opacity * each.Opacity) > 0.05f;

    private static IEnumerable<Node> LiveTree(Node root)
    {
        var ahead = new Stack<Node>([root]);
        while (ahead.TryPop(out var node))
        {
            yield return node;
            for (int i = node.Children.Count - 1; i >= 0; i--)
            {
                if (node.Children[i].IsLive)
                {
                    ahead.Push(node.Children[i]);
                }
            }
        }
    }

    private static IEnumerable<Node> Below(Node root, string name) =>
        LiveTree(root).Skip(1).Where(node => node.Name == name || (node.Get<Label>() is { IsRunning: true, Alpha: > 0 } label && label.Text == name));

    private static IEnumerable<Label> ShownLabels(Node root) =>
        LiveTree(root).SelectMany(node => node.Components).OfType<Label>()
            .Where(label => label is { IsRunning: true, Alpha: > 0, Text.Length: > 0 } && IsVisible(label.Node));
}
