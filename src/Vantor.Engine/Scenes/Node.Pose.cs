using System.Runtime.CompilerServices;

namespace Vantor.Engine.Scenes;

public partial class Node
{
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    Matrix4x4 worldMatrix;
    bool worldIsStale = true;

    // The inverse of the world matrix as it was at a reading, told by the count of pose changes then.
    Matrix4x4 inverseWorld;
    uint inverseAt;
    bool hasInverse;
    bool invertible;

    // The turn in the world, worked out while the world matrix was as it was read, told likewise.
    Quaternion worldTurn;
    uint worldTurnAt;
    bool hasWorldTurn;

    /// <summary>
    /// Goes up whenever a world matrix that was read goes out of date. What was worked out from
    /// <see cref="WorldMatrix"/> holds while this stays the value that it had just after the reading.
    /// </summary>
    public uint PoseChanges { get; private set; }

    // The children whose world matrix has been worked out since this node last moved: only they need telling when it
    // moves again, as every other one is marked already. A child is listed once, and leaves the list with its parent.
    // An array and its count, not a list: a moving figure walks it in every frame. Its items are structs, as storing a
    // node in an array of nodes checks its type.
    FreshChild[]? freshChildren;
    int freshCount;
    bool isListedFresh;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set => Change(ref localPosition, value);
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set => Change(ref localRotation, value);
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set => Change(ref localScale, value);
    }

    public Vector3 LocalAngles
    {
        get => localRotation.ToAngles();
        set => LocalRotation = Maths.Euler(value);
    }

    public Vector3 Position
    {
        get => Parent?.ToWorld(localPosition) ?? localPosition;
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        get
        {
            if (Parent is null)
                return localRotation;
            // While the world matrix stays as it was read, neither this node nor any above it has turned: the turn
            // worked out in that time holds, and a figure turning under a still parent reads it in every frame.
            if (!worldIsStale && hasWorldTurn && worldTurnAt == PoseChanges)
                return worldTurn;
            var turn = Parent.Rotation * localRotation;
            TurnsComposed++;
            if (!worldIsStale)
                (worldTurn, worldTurnAt, hasWorldTurn) = (turn, PoseChanges, true);
            return turn;
        }
        set => LocalRotation = Parent is null ? value : Quaternion.Conjugate(Parent.Rotation) * value;
    }

    public Vector3 Angles
    {
        get => Rotation.ToAngles();
        set => Rotation = Maths.Euler(value);
    }

    public Vector3 Forward => Rotation.Rotate(Vector3.UnitZ);

    public Vector3 Right => Rotation.Rotate(Vector3.UnitX);

    public Vector3 Up => Rotation.Rotate(Vector3.UnitY);

    public Matrix4x4 LocalMatrix
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        get
        {
            // The scale, then the turn: each row of the turn, one axis, grows by that axis's scale.
            var matrix = localRotation.IsIdentity ? Matrix4x4.Identity : Matrix4x4.CreateFromQuaternion(localRotation);
            if (localScale != Vector3.One)
            {
                var (x, y, z) = (localScale.X, localScale.Y, localScale.Z);
                (matrix.M11, matrix.M12, matrix.M13) = (matrix.M11 * x, matrix.M12 * x, matrix.M13 * x);
                (matrix.M21, matrix.M22, matrix.M23) = (matrix.M21 * y, matrix.M22 * y, matrix.M23 * y);
                (matrix.M31, matrix.M32, matrix.M33) = (matrix.M31 * z, matrix.M32 * z, matrix.M33 * z);
            }
            matrix.Translation = localPosition;
            return matrix;
        }
    }

    /// <summary>Takes row vectors from the node's space to the world.</summary>
    public Matrix4x4 WorldMatrix
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        get
        {
            if (!worldIsStale)
                return worldMatrix;
            (worldMatrix, worldIsStale) = (Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix, false);
            if (Parent is not null && !isListedFresh)
                Parent.ListFresh(this);
            return worldMatrix;
        }
    }

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, WorldMatrix);

    /// <summary>Gives the origin when the node is scaled to nothing.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Vector3 ToLocal(Vector3 worldPoint)
    {
        // The inverse holds while the world matrix stays as it was read (it cannot go out of date without the count
        // moving): the footballers who glide under one parent that stands still, each setting his place in the world
        // in every frame, ask for the very same one.
        if (worldIsStale || !hasInverse || inverseAt != PoseChanges)
            Invert();
        return invertible ? Vector3.Transform(worldPoint, inverseWorld) : default;
    }

    void Invert()
    {
        invertible = Matrix4x4.Invert(WorldMatrix, out inverseWorld);
        (inverseAt, hasInverse) = (PoseChanges, true);
        Inversions++;
    }

    /// <summary>How many times a world matrix has been inverted, for the tests that count the work.</summary>
    internal static long Inversions { get; private set; }

    /// <summary>How many times a turn in the world has been composed from a parent's, for the tests likewise.</summary>
    internal static long TurnsComposed { get; private set; }

    /// <summary>Turns the forward axis to a point in the world, unless the node stands on it.</summary>
    public void LookAt(Vector3 point)
    {
        var direction = (point - Position).Normalized();
        if (direction != default)
            Rotation = Maths.Facing(direction);
    }

    /// <summary>Sets the three local values at once, as a clip does to each bone in every frame.</summary>
    internal void SetLocalPose(in Vector3 position, in Quaternion rotation, in Vector3 scale)
    {
        if (localPosition.Equals(position) && localRotation.Equals(rotation) && localScale.Equals(scale))
            return;
        (localPosition, localRotation, localScale) = (position, rotation, scale);
        OnLocalPoseChanged();
        MarkMoved();
    }

    void Change<T>(ref T member, T value)
        where T : IEquatable<T>
    {
        if (member.Equals(value))
            return;
        member = value;
        OnLocalPoseChanged();
        MarkMoved();
    }

    /// <summary>Called when the position, rotation or scale has been set to another value.</summary>
    private protected virtual void OnLocalPoseChanged() { }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void MarkMoved()
    {
        if (worldIsStale)
            return;
        worldIsStale = true;
        PoseChanges++;
        if (freshCount > 0)
            MarkFreshChildren();
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void MarkFreshChildren()
    {
        var fresh = freshChildren!;
        var count = freshCount;
        freshCount = 0;
        for (int i = 0; i < count; i++)
        {
            var child = fresh[i].Node!;
            fresh[i].Node = null;
            child.isListedFresh = false;
            child.MarkMoved();
        }
    }

    // The list of fresh children has room for every child, grown as a child comes, in step with the children's own
    // list: reading a child's place, as a figure or a mesh first comes into view, then never grows it.
    void KeepRoomForFresh()
    {
        if ((freshChildren?.Length ?? 0) < children.Capacity)
            Array.Resize(ref freshChildren, children.Capacity);
    }

    void ListFresh(Node child)
    {
        if (freshChildren is null || freshCount == freshChildren.Length)
            Array.Resize(ref freshChildren, Math.Max(4, freshCount * 2));
        freshChildren[freshCount++].Node = child;
        child.isListedFresh = true;
    }

    /// <summary>Takes the node off its parent's list of fresh children, before it leaves that parent.</summary>
    void LeaveFreshList()
    {
        if (!isListedFresh)
            return;
        isListedFresh = false;
        if (Parent is not { freshChildren: { } fresh } parent)
            return;
        int at = 0;
        while (at < parent.freshCount && fresh[at].Node != this)
            at++;
        if (at == parent.freshCount)
            return;
        parent.freshCount--;
        Array.Copy(fresh, at + 1, fresh, at, parent.freshCount - at);
        fresh[parent.freshCount].Node = null;
    }

    struct FreshChild
    {
        public Node? Node;
    }
}
