namespace Fireworks.Engine.Physics;

/// <summary>How a force or torque given to a body is applied.</summary>
public enum ForceMode
{
    /// <summary>A continuous force over the next physics step; mass matters.</summary>
    Force,

    /// <summary>A continuous acceleration over the next physics step; mass is ignored.</summary>
    Acceleration,

    /// <summary>An instant kick; mass matters.</summary>
    Impulse,

    /// <summary>An instant change of velocity; mass is ignored.</summary>
    VelocityChange,
}

/// <summary>Whether a query reports trigger volumes.</summary>
public enum QueryTriggers
{
    Collide,
    Ignore,
}
