namespace Vondrapix.Services.Permissions;

/// <summary>A runtime permission; its platform name is "android.permission." + the member's name.</summary>
public enum Permission
{
    ADD_VOICEMAIL = 0,
    BODY_SENSORS = 1,
    CAMERA = 2,
    READ_EXTERNAL_STORAGE = 3,
    READ_PHONE_STATE = 4,
    RECEIVE_WAP_PUSH = 5,
    RECORD_AUDIO = 6,
    USE_SIP = 7,
    WRITE_EXTERNAL_STORAGE = 8,
}
