namespace PomaroInternal;

/// <summary>The kind of A/B test: a mediation test also paces interstitials by cohort.</summary>
public enum PomaroABTestType
{
    Mediation = 0,
    Custom = 1,
}
