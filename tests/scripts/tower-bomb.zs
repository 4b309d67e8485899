# The bomb: charged by five taps (a store that needs five), dragged from its place at the bottom
# onto the field and dropped there, it blows up and takes 60 × attack × bomb level off the Mokujin.
seed 4
ads ready
set-save Coin 0
set-save-float TDBombChargeMax 5
set-save-float TDAttack 2
set-save-float TDAttackLevel 2
set-save-float TDMokujinHP 600
scene TowerDefense
wait 9.3
# A tap anywhere on the field drops a unit from the nest.
tap 0.6 0.45
tap 0.3 0.3
click RightSpawn
click RightSpawn
expect-value ZanpoSpawnFactory TDSpawnGenarator.rendaCount 4
expect-active standbyImage false
click RightSpawn
frames 2
expect-active standbyImage true
# Let go below the line it comes back, still charged.
drag 0.93 0.91 0.7 0.9 0.3
expect-save TDMokujinHP 600
expect-active standbyImage true
drag 0.93 0.91 0.45 0.45 0.5
expect-save TDMokujinHP 480
wait 0.7
screenshot docs/shots/towerdefense/bomb.png
wait 4.5
expect-active starBackGround false
