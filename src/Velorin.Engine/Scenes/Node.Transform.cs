/*
 * Gives a node its local position, scale and rotation, and derives its world transform from the
 * chain of parents. Setters change local values and mark the world matrix stale here and below;
 * WorldMatrix recomputes it when next read. World setters convert into the parent's space and then
 * go through the local ones, which keeps the cache in step. New code that changes a local value
 * must invalidate the matrix too.
 */
namespace Velorin.Engine.Scenes;

// The transform: x runs right, y up and z away from the viewer. Angles are degrees, anticlockwise about z.
public sealed partial class Node
{
    private Vector3 _position;
    private Vector3 _scale = Vector3.One;
    private Quaternion _rotation = Quaternion.Identity;
    private Vector3? _euler;
    private Matrix4x4 _world;
    private bool _isWorldCurrent;

    public Vector3 LocalPosition
    {
        get => _position;
        set
        {
            _position = value;
            InvalidateWorldMatrix();
        }
    }

    public Vector3 LocalScale
    {
        get => _scale;
        set
        {
            _scale = value;
            InvalidateWorldMatrix();
        }
    }

    public Quaternion LocalRotation
    {
        get => _rotation;
        set
        {
            _rotation = value;
            _euler = null;
            InvalidateWorldMatrix();
        }
    }

    /// <summary>Reads back exactly as it was set, so it can be accumulated past a full turn.</summary>
    public Vector3 LocalEuler
    {
        get => _euler ?? MathX.ToEuler(_rotation);
        set
        {
            LocalRotation = MathX.Euler(value);
            // Stored after LocalRotation, whose setter clears it. Adding 90 to Angle five times
            // from 0 thus reads 450, where the quaternion alone could not count the turns.
            _euler = value;
        }
    }

    public float X { get => _position.X; set => LocalPosition = _position with { X = value }; }

    public float Y { get => _position.Y; set => LocalPosition = _position with { Y = value }; }

    public float Z { get => _position.Z; set => LocalPosition = _position with { Z = value }; }

    public Vector2 XY { get => _position.XY(); set => LocalPosition = new(value, _position.Z); }

    /// <summary>The local rotation about z.</summary>
    public float Angle { get => LocalEuler.Z; set => LocalEuler = LocalEuler with { Z = value }; }

    /// <summary>The same local scale on all axes.</summary>
    public float Scale { get => _scale.X; set => LocalScale = new(value); }

    public Vector3 WorldPosition
    {
        get => WorldMatrix.Translation;
        // With an unrotated parent at x = 10 and scaled by 2, world x = 14 becomes local x = 2.
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion WorldRotation
    {
        // A quaternion product applies its right factor first, so the parent stands on the left,
        // unlike in the matrix product of WorldMatrix.
        get => Parent is null ? _rotation : Parent.WorldRotation * _rotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.WorldRotation) * value;
    }

    /// <summary>Exact unless a rotated node sits below an unevenly scaled one.</summary>
    public Vector3 WorldScale => Parent is null ? _scale : Parent.WorldScale * _scale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, WorldRotation);

    public ref readonly Matrix4x4 WorldMatrix
    {
        get
        {
            if (!_isWorldCurrent)
            {
                var local = Matrix4x4.CreateScale(_scale);
                if (!_rotation.IsIdentity)
                {
                    local *= Matrix4x4.CreateFromQuaternion(_rotation);
                }

                // Scale and rotation leave the translation row zero, so writing it here equals a
                // translation applied last.
                local.Translation = _position;
                _world = Parent is null ? local : local * Parent.WorldMatrix;
                _isWorldCurrent = true;
            }

            return ref _world;
        }
    }

    /// <summary>All zero while the node is scaled to nothing.</summary>
    public Matrix4x4 InverseWorldMatrix => Matrix4x4.Invert(WorldMatrix, out var inverse) ? inverse : default;

    public Vector3 ToWorld(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    public Vector3 ToLocal(Vector3 world) => Vector3.Transform(world, InverseWorldMatrix);

    public void LookAt(Vector3 worldTarget) => WorldRotation = MathX.Facing(worldTarget - WorldPosition, Vector3.UnitY);

    private void SetLocalMatrix(Matrix4x4 matrix)
    {
        // A matrix that cannot be decomposed leaves the local values as they are.
        if (Matrix4x4.Decompose(matrix, out var scale, out var rotation, out var position))
        {
            (LocalScale, LocalRotation, LocalPosition) = (scale, rotation, position);
        }
    }

    private void InvalidateWorldMatrix()
    {
        // A current matrix implies current ones up to the root, since computing it reads the
        // parent's. Below a stale node everything is thus stale already, and the walk can end
        // here.
        if (!_isWorldCurrent)
        {
            return;
        }

        _isWorldCurrent = false;
        foreach (var child in _children)
        {
            child.InvalidateWorldMatrix();
        }
    }
}
