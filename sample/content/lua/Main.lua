-- The entry points that the game calls, and the globals that it reads.
Main = {}

UIManager = require "UIManager"
BattleChatDataMgr = require "data.BattleChatDataMgr"
GuideMgr = require "data.GuideMgr"
LoginController = require "flow.LoginController"
RoomDataMgr = require "data.RoomDataMgr"
ServerTime = require "data.ServerTime"
UIConfig = require "data.UIConfig"
UserDataMgr = require "data.UserDataMgr"

local Sounds = require "base.Sounds"

-- The modules that hear commands for as long as the interface lives.
local controllers = {
    "base.Screens",
    "flow.LoginController",
    "flow.Matchmaker",
    "flow.Scenes",
    "flow.BattleFlow",
    "flow.AutoStart",
    "notices.Connection",
    "dev.DirectBattle",
}

function Main.Init()
    -- Two games that start in the same second must not suggest the same name.
    math.randomseed(os.time() + os.clock() * 1e6)
    for _, module in ipairs(controllers) do
        UIManager.Listen(require(module))
    end
end

function Main.Start()
    LoginController.FindServers()
    for _, package in ipairs({ "GlobalPublic", "Public" }) do
        UI.UIGameClient.Instance:AddPackageIfNot(package)
    end
    Sounds.ApplyVolumes()
    UI.UIInterface.GetSDK():StartInit(false)
end

function Main.OnApplicationPause(paused)
    Sounds.SetSuspended(paused)
end
