namespace Platform.Engine;

/// <summary>The whole state of the shared generator, to save before a seeded draw and put back after it.</summary>
public readonly record struct RandomState(uint s0, uint s1, uint s2, uint s3);
