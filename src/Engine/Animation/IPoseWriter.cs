using System.Numerics;

namespace Engine;

/// <summary>Puts an animated local pose on a part: straight onto its transform, or through its body when it has one.</summary>
internal interface IPoseWriter
{
    /// <summary>Sets the local position and/or local Euler angles (degrees); a null leaves that part of the pose alone.</summary>
    void WriteLocalPose(Transform target, Vector3? localPosition, Vector3? localEuler);
}
