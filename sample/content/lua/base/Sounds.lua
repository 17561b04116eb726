-- The interface's sounds, and the player's two switches: "music" and "effects".
local Settings = require "base.Settings"

local Sounds = {
    -- Ids of the Sound table.
    LobbyMusic = 1,
    Summon = 5,
    Victory = 7,
    Defeat = 8,
    Tap = 9,
    Refused = 11,
    Talent = 12,
    LifeLost = 13,
    BossWarning = 14,
    MatchFound = 15,
    Expression = 16,
}

local PERCENT = { music = 60, effects = 100 }

local suspended = false

function Sounds.IsOn(switch)
    return Settings.IsOn("sound." .. switch, true)
end

local function volume(switch)
    return (Sounds.IsOn(switch) and not suspended) and PERCENT[switch] or 0
end

function Sounds.ApplyVolumes()
    UI.UIInterface.SetMusicVolume(volume("music"))
    UI.UIInterface.SetSfxVolume(volume("effects"))
end

function Sounds.Toggle(switch)
    Settings.Set("sound." .. switch, not Sounds.IsOn(switch))
    Sounds.ApplyVolumes()
end

-- A minimised window keeps quiet.
function Sounds.SetSuspended(value)
    suspended = value
    Sounds.ApplyVolumes()
end

function Sounds.Play(id)
    UI.UIInterface.PlayUISound(id)
end

function Sounds.PlayMusic(id)
    UI.UIInterface.PlayUIMusic(id)
end

return Sounds
