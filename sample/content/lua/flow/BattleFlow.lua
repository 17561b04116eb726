-- Opens the screens of a battle from its loading to its result, and leaves it.
-- Raises OnBattleDecided() with the result.
local BattleScreen = require "battle.BattleScreen"
local Dialog = require "notices.Dialog"
local GuideMgr = require "data.GuideMgr"
local LoadingScreen = require "battle.LoadingScreen"
local Modes = require "data.Modes"
local ResultScreen = require "battle.ResultScreen"
local RoomDataMgr = require "data.RoomDataMgr"
local Scenes = require "flow.Scenes"
local Screen = require "base.Screen"
local Screens = require "base.Screens"
local Sounds = require "base.Sounds"
local UIManager = require "UIManager"

local BattleFlow = {}

local CatchingUp = Screen.Define { package = "Battle", component = "CatchingUp", layer = "popup", group = "Battle" }

-- Covers the empty world between the battle and the lobby.
local Leaving = Screen.Define { package = "LoadingResource", component = "TitleScene" }

local function begin(kind, bossTimeline)
    Screens:CmdDestroyUI()
    BattleScreen:Open(kind, bossTimeline)
    LoadingScreen:Open(kind == "tutorial" and GuideMgr:findGuideTable(Scenes.tutorial or 1) or Modes.Find(kind))
end

local function leave(kind)
    Scenes.Switch(function(game)
        if kind == "tutorial" then
            game:StartGuideUnloadBattle()
        else
            game:StartUnloadBattle()
        end
    end)
end

function BattleFlow:CmdStartPvpBattle()
    begin(RoomDataMgr.battleType == Modes.TUTORIAL and "tutorial" or "pvp")
end

function BattleFlow:CmdStartPveBattle()
    begin("pve")
end

function BattleFlow:CmdStartMeleeBattle()
    begin("melee")
end

function BattleFlow:CmdStartUnionBossBattle(timeline)
    begin("boss", timeline)
end

function BattleFlow:CmdGetUserMapName(battleType)
    return Modes.MapName(battleType)
end

-- Not sooner, because the time-out for connecting counts game time.
function BattleFlow:CmdEndLoading()
    Platform.Time.Scale = tonumber(Platform.LaunchOptions.Get("speed")) or 1
end

function BattleFlow:CmdPursueFrame(catchingUp)
    CatchingUp:SetOpen(catchingUp)
end

-- The battle core puts out the lanterns of whoever has lost.
function BattleFlow:CmdBattleEnd()
    local battle = BattleScreen.current and BattleScreen.current.battle
    if not battle or ResultScreen.current then
        return
    end

    if battle.skipped then
        leave(battle.kind)
        return
    end

    local won = battle.life > 0
    Dialog:Close()
    CatchingUp:Close()
    UI.UIInterface.StopUIMusic(0)
    Sounds.Play(won and Sounds.Victory or Sounds.Defeat)
    ResultScreen:Open(battle, won, function() leave(battle.kind) end)
    UIManager.Command("OnBattleDecided")
end

-- Comes at the end of a tutorial's script, and again when the tutorial has been unloaded.
function BattleFlow:CmdBattleGuideComplete()
    if not BattleScreen.current then
        Scenes.EnterLobby()
    elseif not BattleScreen.current.battle.skipped then
        GuideMgr:MarkDone(Scenes.tutorial or 1)
    end
end

function BattleFlow:CmdStartUnloadBattle()
    Platform.Time.Scale = 1
    RoomDataMgr.Enter({})
    Leaving:Open()
end

return BattleFlow
