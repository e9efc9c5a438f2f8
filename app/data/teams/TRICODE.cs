namespace VantaraSDK.KestrelBeta;

/// <summary>The league's team codes; a member's name is the key of every team look-up.</summary>
public enum TRICODE
{
    HBR, IRN, SUM, MES, ALD, AMB, ASH, BRK, BRI, CDA, CED, CLM, COR,
    CRW, DRY, DSK, EAS, FRO, GAL, GLM, GRF, HOL, JUN, KLN, LOD, MNR,
    NGT, OKH, PAN, QTZ, RDF, SNH, STC, TDW, VSP, WND, YAR,
}
