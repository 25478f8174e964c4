namespace Vondrapix.Services.Localization;

/// <summary>Language codes; the value is the position in the list, <see cref="N"/> means no language. The name is used in file names and saved values.</summary>
public enum LanguageCode
{
    N = 0, AA = 1, AB = 2, AF = 3, AM = 4, AR = 5, AR_SA = 6, AR_EG = 7,
    AR_DZ = 8, AR_YE = 9, AR_JO = 10, AR_KW = 11, AR_BH = 12, AR_IQ = 13, AR_MA = 14, AR_LY = 15,
    AR_OM = 16, AR_SY = 17, AR_LB = 18, AR_AE = 19, AR_QA = 20, AS = 21, AY = 22, AZ = 23,
    BA = 24, BE = 25, BG = 26, BH = 27, BI = 28, BN = 29, BO = 30, BR = 31,
    CA = 32, CO = 33, CS = 34, CY = 35, DA = 36, DE = 37, DE_AT = 38, DE_LI = 39,
    DE_CH = 40, DE_LU = 41, DZ = 42, EL = 43, EN = 44, EN_US = 45, EN_AU = 46, EN_NZ = 47,
    EN_ZA = 48, EN_CB = 49, EN_TT = 50, EN_GB = 51, EN_CA = 52, EN_IE = 53, EN_JM = 54, EN_BZ = 55,
    EO = 56, ES = 57, ES_MX = 58, ES_CR = 59, ES_DO = 60, ES_CO = 61, ES_AR = 62, ES_CL = 63,
    ES_PY = 64, ES_SV = 65, ES_NI = 66, ES_GT = 67, ES_PA = 68, ES_VE = 69, ES_PE = 70, ES_EC = 71,
    ES_UY = 72, ES_BO = 73, ES_HN = 74, ES_PR = 75, ET = 76, EU = 77, FA = 78, FI = 79,
    FJ = 80, FO = 81, FR = 82, FR_BE = 83, FR_CH = 84, FR_CA = 85, FR_LU = 86, FY = 87,
    GA = 88, GD = 89, GL = 90, GN = 91, GU = 92, HA = 93, HI = 94, HE = 95,
    HR = 96, HU = 97, HY = 98, IA = 99, ID = 100, IE = 101, IK = 102, IN = 103,
    IS = 104, IT = 105, IT_CH = 106, IU = 107, IW = 108, JA = 109, JI = 110, JW = 111,
    KA = 112, KK = 113, KL = 114, KM = 115, KN = 116, KO = 117, KS = 118, KU = 119,
    KY = 120, LA = 121, LN = 122, LO = 123, LT = 124, LV = 125, MG = 126, MI = 127,
    MK = 128, ML = 129, MN = 130, MO = 131, MR = 132, MS = 133, MT = 134, MY = 135,
    NA = 136, NE = 137, NL = 138, NL_BE = 139, NO = 140, OC = 141, OM = 142, OR = 143,
    PA = 144, PL = 145, PS = 146, PT = 147, PT_BR = 148, QU = 149, RM = 150, RN = 151,
    RO = 152, RO_MO = 153, RU = 154, RU_MO = 155, RW = 156, SA = 157, SD = 158, SG = 159,
    SH = 160, SI = 161, SK = 162, SL = 163, SM = 164, SN = 165, SO = 166, SQ = 167,
    SR = 168, SS = 169, ST = 170, SU = 171, SV = 172, SV_FI = 173, SW = 174, TA = 175,
    TE = 176, TG = 177, TH = 178, TI = 179, TK = 180, TL = 181, TN = 182, TO = 183,
    TR = 184, TS = 185, TT = 186, TW = 187, UG = 188, UK = 189, UR = 190, UZ = 191,
    VI = 192, VO = 193, WO = 194, XH = 195, YI = 196, YO = 197, ZA = 198, ZH = 199,
    ZH_TW = 200, ZH_HK = 201, ZH_CN = 202, ZH_SG = 203, ZU = 204,
}
