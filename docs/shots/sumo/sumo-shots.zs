# Screens of the sumo bout at 1280x720: the fight, its fever, the final phase and a bout in heaven.
seed 3
ads ready
set-save Coin 1200
set-flag SumouBattleGameSceneManager.isNomalSumou true
scene "SumouBattle"
frames 30
screenshot docs/shots/sumo/sumo-start.png
click PlayStart
click AttackAnimPlay
frames 15
click AttackAnimPlay
frames 15
click AttackAnimPlay
frames 15
click AttackAnimPlay
frames 15
click AttackAnimPlay
frames 15
click AttackAnimPlay
frames 15
click AttackAnimPlay
frames 15
click AttackAnimPlay
frames 15
click AttackAnimPlay
frames 15
click AttackAnimPlay
frames 15
click AttackAnimPlay
frames 15
click AttackAnimPlay
frames 15
screenshot docs/shots/sumo/sumo-bout.png
click AttackAnimPlay
frames 30
click AttackAnimPlay
frames 30
click AttackAnimPlay
frames 30
click AttackAnimPlay
frames 30
click AttackAnimPlay
frames 30
click AttackAnimPlay
frames 30
frames 10
expect-active feverFullImage true
screenshot docs/shots/sumo/sumo-fever.png
screenshot docs/shots/sumo/sumo-fever.png
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
tap 0.84 0.89
frames 5
expect-active finalRoundUiBox true
click finalTapController
frames 2
click finalTapController
frames 2
click finalTapController
frames 2
click finalTapController
frames 2
click finalTapController
frames 2
click finalTapController
frames 2
click finalTapController
frames 2
click finalTapController
frames 2
click finalTapController
frames 2
click finalTapController
frames 2
click finalTapController
frames 2
click finalTapController
frames 2
click finalTapController
frames 2
click finalTapController
frames 2
click finalTapController
frames 2
click finalTapController
frames 2
click finalTapController
frames 2
click finalTapController
frames 2
click finalTapController
frames 2
click finalTapController
frames 2
screenshot docs/shots/sumo/sumo-final.png
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
click finalTapController
frames 1
wait 5.5
screenshot docs/shots/sumo/sumo-result.png
set-flag SumouBattleGameSceneManager.isNomalSumou false
set-flag SumouBattleGameSceneManager.isGodSumou true
scene "SumouBattle"
frames 20
screenshot docs/shots/sumo/sumo-god-start.png
click PlayStart
frames 8
screenshot docs/shots/sumo/sumo-god.png
wait 1.5
screenshot docs/shots/sumo/sumo-gameover.png
wait 3
screenshot docs/shots/sumo/sumo-gameover1.png
