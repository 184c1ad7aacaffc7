/*
 * Turns each living particle into one quad of a shared material, turned to the batch's right and
 * up axes. Positions go through the node's matrix, or stay as they are in world space, where Bear
 * has already applied it.
 */
using Velorin.Engine.Rendering;

namespace Velorin.Engine.Particles;

// Particles face the camera and keep their shape however the node is stretched.
public sealed partial class ParticleSystem
{
    protected internal override void Draw(Batch batch, Color tint)
    {
        if (Count == 0)
        {
            return;
        }

        batch.Use(SharedMaterial, Sprite.Texture);
        var space = WorldSpace ? Matrix4x4.Identity : Node.WorldMatrix;
        var scale = WorldSpace ? Vector3.One : Vector3.Abs(Node.WorldScale);
        // A 64 by 32 sprite gives (1, 0.5); under a scale of (2, 3) the smaller factor makes it
        // (2, 1), which keeps the ratio.
        var shape = new Vector2(1, Sprite.Size.Y / Sprite.Size.X) * Math.Min(scale.X, scale.Y);
        foreach (ref readonly var particle in Particles)
        {
            float life = particle.Age / particle.Lifetime;
            var color = tint * particle.Color * (ColorOverLife?.Evaluate(life) ?? Color.White);
            color.A *= AlphaOverLife?.Evaluate(life) ?? 1;
            var size = shape * particle.Size * (SizeOverLife?.Evaluate(life) ?? 1);
            var (sin, cos) = MathF.SinCos(particle.Angle * MathX.RadiansPerDegree);
            if (Streak > 0)
            {
                var velocity = Vector3.TransformNormal(particle.Velocity, space);
                var path = new Vector2(Vector3.Dot(velocity, batch.Right), Vector3.Dot(velocity, batch.Up));
                // Without speed across the view there is no direction to divide out, so the
                // particle's own angle stays.
                float speed = path.Length();
                (sin, cos) = speed > 0 ? (path.Y / speed, path.X / speed) : (sin, cos);
                size.X += speed * Streak;
            }

            var pose = Matrix4x4.Identity with { Translation = Vector3.Transform(particle.Position, space) };
            (pose.X, pose.Y) = (new(batch.Right * cos + batch.Up * sin, 0), new(batch.Up * cos - batch.Right * sin, 0));
            // The quad is shifted so that the sprite's pivot falls on the particle's position.
            batch.AddQuad(pose, Rect.At(-Sprite.Pivot * size, size), Sprite.Uv, Vertex.Pack(color, Additive));
        }
    }
}
