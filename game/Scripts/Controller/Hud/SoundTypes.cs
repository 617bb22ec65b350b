/// <summary>Background music tracks; clips are matched by these member names.</summary>
public enum BGMType
{
    BGM_Main = 0,
}

/// <summary>Sound effects; clips are matched by these member names.</summary>
public enum SFXType
{
    SFX_PlayerStep = 0,
    SFX_BTNCommon_Up = 1,
    SFX_BTNCommon_Down = 2,
    SFX_Buy = 3,
    SFX_PaperShow = 4,
    SFX_UnlockAnimal = 5,
    SFX_RecordStart = 6,
    SFX_RecordEnd = 7,
    SFX_AdoptComplete = 8,
    SFX_poke = 9,
    ui_shop_egg_chicken = 10,
    ui_shop_egg_open = 11,
    poke_voice_1 = 12,
    poke_voice_2 = 13,
    poke_voice_3 = 14,
    poke_voice_4 = 15,
    ui_egg_appear_full_screen = 16,
    ui_egg_appear_full_screen_poof = 17,
    ui_egg_open_random_tick = 18,
    ui_egg_open_result = 19,
    SFX_Coin_collect = 20,
    animal_place_at_suitable_habitat = 21,
    SFXJump = 22,
    SFXOpenEggUI = 23,
}
