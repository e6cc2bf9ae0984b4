namespace Pilgrim.Engine;

/// <summary>Components the physics world keeps track of (bodies, colliders, joints).</summary>
internal interface IPhysicsMember
{
}
