namespace Velorin.Game.UI;

/// <summary>Places a copy of a template under its node when it wakes.</summary>
public sealed class K7_InstantiateTemplateOnCreate(Template template) : Component
{
    protected override void OnWake()
    {
        var copy = template.Build();
        (copy.LocalPosition, copy.LocalRotation, copy.Scale) = (Vector3.Zero, Quaternion.Identity, 1);
        Node.Adopt(copy);
    }
}
