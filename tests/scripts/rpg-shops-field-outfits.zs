# The hero walking the field in each job's outfit: his own clothes, the cook's apron and pan,
# the knight's armour and shield, the king's robe and crown.
seed 7
ads ready
set-save Coin 0
set-save OpeningFlag 1
set-save RPGBackStage 1
set-save RPGFieldFlag 3
set-save-float RPGPosX 228
set-save-float RPGPosY 40
set-save RPGJobNum 0
scene RPGScene
frames 2
expect-value GameSceneManager RPGGameSceneManager.isField true
press DownMove
wait 0.25
screenshot docs/shots/rpg-shops/field-job-0.png
release DownMove
frames 2
set-save Coin 0
set-save OpeningFlag 1
set-save RPGBackStage 1
set-save RPGFieldFlag 3
set-save-float RPGPosX 228
set-save-float RPGPosY 40
set-save RPGJobNum 1
scene RPGScene
frames 2
expect-value GameSceneManager RPGGameSceneManager.isField true
press DownMove
wait 0.25
screenshot docs/shots/rpg-shops/field-job-1.png
release DownMove
frames 2
set-save Coin 0
set-save OpeningFlag 1
set-save RPGBackStage 1
set-save RPGFieldFlag 3
set-save-float RPGPosX 228
set-save-float RPGPosY 40
set-save RPGJobNum 2
scene RPGScene
frames 2
expect-value GameSceneManager RPGGameSceneManager.isField true
press DownMove
wait 0.25
screenshot docs/shots/rpg-shops/field-job-2.png
release DownMove
frames 2
set-save Coin 0
set-save OpeningFlag 1
set-save RPGBackStage 1
set-save RPGFieldFlag 3
set-save-float RPGPosX 228
set-save-float RPGPosY 40
set-save RPGJobNum 3
scene RPGScene
frames 2
expect-value GameSceneManager RPGGameSceneManager.isField true
press DownMove
wait 0.25
screenshot docs/shots/rpg-shops/field-job-3.png
release DownMove
frames 2
