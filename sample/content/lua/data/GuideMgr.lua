-- The three tutorials: what the game needs to set each up, and what the lobby says of it.
local Lists = require "base.Lists"
local Settings = require "base.Settings"

local GuideMgr = {}

-- Five pairs of a hero and its level, then up to three pairs that start with a talent.
local PUPIL = { 2001, 1, 2002, 1, 2003, 1, 2004, 1, 3000, 1 }
local PUPIL_WITH_TALENTS = { 2001, 1, 2002, 1, 2003, 1, 2004, 1, 3000, 1, 8106001, 0, 8106002, 0, 8106003, 0 }
local RIVAL = { 2001, 1, 2002, 1, 2005, 1, 3001, 1, 3004, 1 }

-- Event: energy, life, highest star, highest strength.
GuideMgr.tutorials = {
    {
        Id = 1, ImgPath = "Map1001", SelfInfo = PUPIL, AiInfo = RIVAL, Event = { 30, 3, 3, 1 },
        name = "First Light", summary = "Summon your first heroes and merge them.",
        icon = "ui://Public/star", color = "#2F6B4F",
    },
    {
        Id = 2, ImgPath = "Map1001", SelfInfo = PUPIL, AiInfo = RIVAL, Event = { 120, 3, 4, 3 },
        name = "Growing Strong", summary = "Strengthen heroes and learn their tricks.",
        icon = "ui://Lobby/strength", color = "#3F6FA8",
    },
    {
        Id = 3, ImgPath = "Map1001", SelfInfo = PUPIL_WITH_TALENTS, AiInfo = RIVAL, Event = { 150, 3, 5, 5 },
        name = "The Bramble King", summary = "Launch talents and face your first boss.",
        icon = "ui://Public/boss", color = "#8A5FC4",
    },
}

function GuideMgr:findGuideTable(id)
    return Lists.Find(self.tutorials, "Id", id)
end

-- A tutorial has a single guide, numbered like its scene.
function GuideMgr:findFirstGuideByStep(scene)
    return self:findGuideTable(scene)
end

function GuideMgr:IsDone(scene)
    return Settings.IsOn("tutorial." .. scene, false)
end

function GuideMgr:MarkDone(scene)
    Settings.Set("tutorial." .. scene, true)
end

return GuideMgr
